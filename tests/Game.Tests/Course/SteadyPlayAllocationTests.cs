using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Steady play allocates nothing: a fight on the real Slum stage, with its enemies,
/// after a warm-up that has made every pooled object and cached handler once.</summary>
public sealed class SteadyPlayAllocationTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage, sounds: GameSceneBuilder.sound);
    readonly ScriptedPad pad = new();

    public SteadyPlayAllocationTests()
    {
        Input.Reset();
        Input.backend = pad;
        Input.AttachTo(world.scene);
    }

    public void Dispose()
    {
        Input.Reset();
        world.Dispose();
    }

    AvatarController fighter => world.registry.p1!.avatar!;

    [Fact]
    public void A_fight_of_punches_combos_jump_kicks_and_a_special_move_allocates_nothing_per_frame()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => Foes() > 0, 1200));
        BringFoesClose();
        // Warm-up: the same script, long enough for every move of it to have run once.
        var seen = new bool[64];
        Play(900, seen);
        Array.Clear(seen);

        const int frames = 600;
        var perFrame = new long[frames];
        var stateAt = new State[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames, seen, perFrame, stateAt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Foes() > 0 || world.registry.deads.Count > 0);
        Assert.All(new[] { State.AttackPre, State.Attack, State.Jump, State.Jump_Attack, State.Land },
            s => Assert.True(seen[(int)s], s + " never came up"));
        Assert.True(seen[(int)State.SkillPre] || seen[(int)State.SkillStay] || seen[(int)State.SkillRecover], "no special move");
        Assert.True(allocated == 0, allocated + " bytes; " + Culprits(perFrame, stateAt));
    }

    /// <summary>The frames that allocated, with player 1's state after each: where to look.</summary>
    static string Culprits(long[] perFrame, State[] stateAt)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0, shown = 0; i < perFrame.Length && shown < 30; i++)
            if (perFrame[i] > 0) { text.Append($"frame {i}: {perFrame[i]} B ({stateAt[i]}); "); shown++; }
        return text.ToString();
    }

    /// <summary>The stage's first gang waits further on; it is set down in front of player 1.</summary>
    void BringFoesClose()
    {
        var at = fighter.gameObject.position;
        int i = 0;
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.IsAlive() && a.gang == Gang.Crowfang)
                a.gameObject.position = new System.Numerics.Vector3(at.X + 0.8f + 0.4f * i++, at.Y, at.Z);
    }

    /// <summary>The fighter's first move that has a key combination, as its input would start it.</summary>
    void UseSpecialMove()
    {
        AvatarController f = fighter;
        if (f.state is not (State.Idle or State.Walk)) return;
        foreach (Skill? s in f.skills)
            if (s != null && f.UseSkill(s, true)) return;
    }

    int Foes()
    {
        int n = 0;
        foreach (AvatarController a in world.registry.allAvatars)
            if (a.IsAlive() && a.gang == Gang.Crowfang && a.state != State.Dead) n++;
        return n;
    }

    void Play(int frames, bool[] seen, long[]? perFrame = null, State[]? stateAt = null)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            pad.frame++;
            if (pad.frame % 120 is >= 96 and < 110) UseSpecialMove();
            world.Frames(1);
            State s = world.registry.p1?.avatar?.state ?? State.Idle;
            if ((int)s < seen.Length) seen[(int)s] = true;
            if (perFrame == null || stateAt == null) continue;
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - start;
            stateAt[i] = s;
        }
    }

    /// <summary>Player 1's keyboard: toward the nearest foe, three punches, a jump kick, a
    /// special move (started by the test), in a 120-frame loop. Nothing is made while it plays.</summary>
    sealed class ScriptedPad : IInputBackend
    {
        public int frame;

        public void Sample(InputState state)
        {
            int t = frame % 120;
            state.SetKey(KeyCode.D, t < 12);
            state.SetKey(KeyCode.J, t is 14 or 24 or 34 or 62);
            state.SetKey(KeyCode.K, t is 52);
        }
    }
}
