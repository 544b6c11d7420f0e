using System.Globalization;
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Player 1's keys for a replay, made by playing: it plays an opening script as it
/// stands, then presses keys itself (player 1's keyboard: W A S D, J to punch) to go for the
/// nearest standing enemy in view, onto its depth line, within reach, facing it, and punch, until
/// the stage's first fight step is clear. Every key change it makes is written down by frame, so
/// the program replays the same fight with --input and the same seed.</summary>
public sealed class FightRecorder : IInputBackend
{
    // Within turnReach of a foe's line the punch lands whichever way the fighter faces; turning
    // there would only step him across the foe and back, frame after frame.
    const float depthReach = 0.1f, reach = 0.7f, turnReach = 0.1f;
    const int punchEvery = 9;
    static readonly KeyCode[] keys = { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.J };
    const int up = 0, down = 1, left = 2, right = 3, punch = 4;

    readonly InputScript opening;
    readonly int openingEnd;
    readonly bool[] held = new bool[keys.Length];
    readonly bool[] want = new bool[keys.Length];
    readonly List<string> lines = new();
    int next, frame, lastPunch;

    /// <summary>The frame the first fight step was seen clear, or 0.</summary>
    public int clearedAt { get; private set; }

    public FightRecorder(InputScript opening)
    {
        this.opening = opening;
        foreach (InputScript.Change c in opening.changes) openingEnd = Math.Max(openingEnd, c.frame);
    }

    public void Sample(InputState state)
    {
        frame++;
        if (frame <= openingEnd) { PlayOpening(state); return; }
        if (clearedAt == 0 && FirstStepCleared()) clearedAt = frame;
        Array.Clear(want);
        if (clearedAt == 0) Decide();
        for (int k = 0; k < keys.Length; k++)
            if (want[k] != held[k]) Press(state, k, want[k]);
    }

    void PlayOpening(InputState state)
    {
        while (next < opening.changes.Count && opening.changes[next].frame <= frame)
        {
            InputScript.Change c = opening.changes[next++];
            state.SetKey(c.key, c.down);
            int k = Array.IndexOf(keys, c.key);
            if (k >= 0) held[k] = c.down;
            Write(c.key, c.down);
        }
    }

    void Press(InputState state, int k, bool isDown)
    {
        state.SetKey(keys[k], isDown);
        held[k] = isDown;
        Write(keys[k], isDown);
    }

    void Write(KeyCode key, bool isDown) =>
        lines.Add(frame.ToString(CultureInfo.InvariantCulture) + " " + KeyCodes.Name(key) + (isDown ? " down" : " up"));

    static bool FirstStepCleared() => GameController.inst?.currentStage is { } stage && stage.currentStep > 1;

    static AvatarController? Player() => CharacterManager.inst?.p1?.avatar;

    void Decide()
    {
        AvatarController? player = Player();
        if (player == null || player.controlType != AvatarControlType.Player) return;
        AvatarController? target = NearestStanding(player);
        if (target == null) { WalkToStep(player); return; }
        Vector3 p = player.gameObject.position, t = target.gameObject.position;
        float dx = t.X - p.X, dz = t.Z - p.Z;
        if (MathF.Abs(dz) > depthReach) want[dz > 0f ? up : down] = true;
        else if (MathF.Abs(dx) > reach) want[dx > 0f ? right : left] = true;
        else if (MathF.Abs(dx) > turnReach && player.IsFaceRight() != dx > 0f) want[dx > 0f ? right : left] = true;
        else if (CanBeStruck(target) && frame - lastPunch >= punchEvery && !held[punch])
        {
            want[punch] = true;
            lastPunch = frame;
        }
    }

    /// <summary>Nothing in view: on to the right, short of the step's stop.</summary>
    void WalkToStep(AvatarController player)
    {
        StageStep? step = GameController.inst?.currentStage?.GetCurrentStep();
        if (step != null && player.gameObject.position.X < step.x - 2f) want[right] = true;
    }

    static bool CanBeStruck(AvatarController f) =>
        f.state is State.Idle or State.Walk or State.Damaged or State.Rest && !f.isActInvincible;

    static AvatarController? NearestStanding(AvatarController player)
    {
        CharacterManager? registry = CharacterManager.inst;
        CameraManager? camera = CameraManager.inst;
        if (registry == null || camera == null) return null;
        AvatarController? best = null;
        float bestD = float.MaxValue;
        foreach (AvatarController e in registry.GetGang(Gang.Crowfang))
        {
            if (!e.IsAlive() || !e.gameObject.activeInHierarchy || e.hp < 0 || e.state == State.Dead) continue;
            Vector3 at = e.gameObject.position, p = player.gameObject.position;
            if (at.X < camera.screenXBorder.X || at.X > camera.screenXBorder.Y) continue;
            float d = MathF.Abs(at.X - p.X) + MathF.Abs(at.Z - p.Z);
            if (d < bestD) { bestD = d; best = e; }
        }
        return best;
    }

    /// <summary>The play so far, as an input script with a heading.</summary>
    public IEnumerable<string> Script(string heading)
    {
        foreach (string h in heading.Split('\n')) yield return "# " + h;
        foreach (string l in lines) yield return l;
    }
}
