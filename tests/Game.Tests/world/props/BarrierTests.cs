/*
 * Drives real Barrier objects through a small PropWorld and checks what a barrel or crate does
 * when it rolls, is hit, drops in or leaves the stage. Each test places its props with Make,
 * advances the world by frames or fixed steps, then reads the barrier's state, position and place
 * in the registry. The step counts are part of what is tested: at 50 steps a second a speed of 4
 * moves a barrel 0.08 units a step, so changing a speed, start position or timer means working the
 * counts out again.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>Barrels and crates from the game's barriers file on a test stage whose first screen
/// spans x -4 to 4; player 1 stands at (-2.5, -2.2) facing right.</summary>
public sealed class BarrierTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no barrier, item or hole carries
    /// over from one test to the next.
    /// </summary>
    readonly PropWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The clone stays inactive until state, speed and setUp have been applied, so activation
    /// already sees the final values. The z argument also serves as y, which puts the barrier on
    /// its ground line.
    /// </summary>
    Barrier Make(string name, float x, float z, BarrierState state = BarrierState.Stand, float speed = 0f, Action<Barrier>? setUp = null)
    {
        Barrier template = StageManager.inst!.barriers!.Get("barriers:" + name)!;
        GameObject go = w.scene.Clone(template.gameObject, null, new Vector3(x, z, z), active: false);
        Barrier b = go.GetComponent<Barrier>()!;
        b.state = state;
        b.speed = speed;
        setUp?.Invoke(b);
        go.SetActive(true);
        return b;
    }

    [Fact]
    public void A_barrel_rolls_toward_smaller_x_at_its_speed_and_notes_when_it_is_on_screen()
    {
        Barrier b = Make("Barrel", 6f, -2.5f, BarrierState.Roll, 4f);
        w.FixedSteps(1);
        Assert.Equal(BarrierState.Roll, b.state);
        Assert.False(b.isInScreenBorder);
        // Fifty steps at 0.08 units cover 4 units, taking the barrel from 6, outside the view, to
        // 2, inside it. From there -3 lies ahead of the roll and 5 behind it.
        w.FixedSteps(50);
        Assert.Equal(2f, b.gameObject.position.X, 1);
        Assert.True(b.isInScreenBorder);
        Assert.True(b.IsMoveFaceTo(-3f));
        Assert.False(b.IsMoveFaceTo(5f));
    }

    [Fact]
    public void A_punch_breaks_a_barrel_into_its_debris_and_its_drop_and_the_barrel_goes_after_its_break_time()
    {
        // The barrel stands 0.6 units to the right of the player at the same depth, within reach
        // of the punch.
        Barrier b = Make("Barrel", -1.9f, -2.2f, setUp: x => x.legacy!.droppedObjs = new[] { PropWorld.Row(ItemType.Meat) });
        Broken? broken = null;
        b.onBroken = k => broken = new Broken(k);
        w.Frames(1);
        Assert.Contains(b, w.registry.GetMissionBarriers());

        Assert.True(w.player.AttackPre(AttackType.Punch, null, null));
        w.FixedSteps(8);

        Assert.Equal(BarrierState.Break, b.state);
        Assert.Same(w.player, broken!.killer);
        // Breaking only hides the barrel and turns its collider off; the object itself lives on
        // for its break time.
        Assert.False(b.art!.isVisible);
        Assert.False(b.cld!.enabled);
        DebrisVfx vfx = b.breakVfx!;
        Assert.True(vfx.gameObject.activeInHierarchy);
        Assert.Null(vfx.gameObject.parent);
        Item meat = Assert.Single(w.Items());
        Assert.Equal(ItemType.Meat, meat.type);
        // The punch came from the left: the halves fly to the right.
        float before = vfx.debris[0]!.gameObject.position.X;
        w.FixedSteps(10);
        Assert.True(vfx.debris[0]!.gameObject.position.X > before + 0.5f);
        w.FixedSteps(40);
        // By now 58 steps have passed since the punch: the debris has ended while the barrel still
        // exists. It is gone after 120 more.
        Assert.False(vfx.IsAlive());
        Assert.True(b.IsAlive());
        w.FixedSteps(120);
        Assert.False(b.IsAlive());
        Assert.DoesNotContain(b, w.registry.GetAllBarriers());
    }

    /// <summary>
    /// Wraps the killer so that a callback that never ran (no record) differs from one that ran
    /// with a null killer.
    /// </summary>
    sealed record Broken(AvatarController? killer);

    [Fact]
    public void A_hit_from_the_right_sends_the_pieces_to_the_left()
    {
        Barrier b = Make("Crate", 1f, -2.5f);
        w.Frames(1);
        // The break is called directly, with true for a hit from the right and no killer, so no
        // fighter is needed.
        b.OnBreak(true, null);
        Debris[] pieces = b.breakVfx!.debris.Select(d => d!).ToArray();
        float[] xs = pieces.Select(p => p.gameObject.position.X).ToArray();
        w.FixedSteps(8);
        for (int i = 0; i < pieces.Length; i++) Assert.True(pieces[i].gameObject.position.X < xs[i], "piece " + i);
    }

    [Fact]
    public void A_punch_of_the_barriers_own_side_passes_through()
    {
        // Only the gang differs from the barrel that breaks within 8 steps at this same spot, so
        // still standing after 10 comes from the shared side.
        Barrier b = Make("Barrel", -1.9f, -2.2f, setUp: x => x.gang = Gang.Justice);
        w.Frames(1);
        w.player.AttackPre(AttackType.Punch, null, null);
        w.FixedSteps(10);
        Assert.Equal(BarrierState.Stand, b.state);
    }

    [Fact]
    public void A_barrier_out_of_the_punchs_depth_is_not_hit()
    {
        // Same x as the barrel that breaks, but 0.7 units away in depth.
        Barrier b = Make("Barrel", -1.9f, -2.9f);
        w.Frames(1);
        w.player.AttackPre(AttackType.Punch, null, null);
        w.FixedSteps(10);
        Assert.Equal(BarrierState.Stand, b.state);
    }

    [Fact]
    public void A_falling_barrel_drops_in_bounces_once_and_rolls()
    {
        Barrier b = Make("Barrel", 1f, -2.5f, BarrierState.Drop, 3f);
        w.Frames(1);
        Assert.Equal(BarrierState.Drop, b.state);
        w.FixedSteps(38);
        Assert.Equal(BarrierState.Bounce, b.state);
        w.FixedSteps(21);
        Assert.Equal(BarrierState.Roll, b.state);
        // Back at a y equal to its z, the barrel is on the ground line and no bounce height is
        // left over.
        Assert.Equal(-2.5f, b.gameObject.position.Y, 3);
    }

    /// <summary>
    /// Builds a trigger box of 2 by 1 on the road and hands it to the Hole by hand, since nothing
    /// is loaded from stage data here.
    /// </summary>
    Hole AddHole(float x)
    {
        GameObject go = w.scene.CreateObject("Hole");
        go.position = new Vector3(x, -2.5f, -2.5f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(2f, 1f);
        Hole hole = go.AddComponent<Hole>();
        hole.cld = box;
        hole.depth = 1f;
        return hole;
    }

    [Fact]
    public void A_falling_barrel_that_lands_in_a_hole_neither_bounces_nor_rolls_and_is_gone()
    {
        AddHole(1f);
        Barrier b = Make("Barrel", 1f, -2.5f, BarrierState.Drop, 3f);
        w.FixedSteps(40);
        // On plain road the same barrel is already bouncing after a frame and 38 steps, so Drop at
        // step 40 shows that the hole took the landing.
        Assert.Equal(BarrierState.Drop, b.state);
        w.FixedSteps(30);
        Assert.False(b.IsAlive());
        Assert.Empty(w.registry.GetAllBarriers());
    }

    [Fact]
    public void A_barrel_with_no_speed_and_a_bounce_height_bounces_in_place()
    {
        Barrier b = Make("Barrel", 1f, -2.5f, BarrierState.Roll, 0f, x => x.bounceHeight = 1f);
        var heights = new List<float>();
        for (int i = 0; i < 48; i++)
        {
            w.FixedSteps(1);
            // The ground is at y -2.5, so adding 2.5 gives the height above it.
            heights.Add(b.gameObject.position.Y + 2.5f);
        }
        Assert.Equal(BarrierState.Bounce, b.state);
        // Two bounces of 24 steps, each one unit high.
        Assert.Equal(1f, heights.Take(24).Max(), 2);
        Assert.Equal(1f, heights.Skip(24).Max(), 2);
        // Steps 21 to 28 straddle the end of the first bounce at step 24, where the barrel must
        // touch the ground.
        Assert.Equal(0f, heights.Skip(20).Take(8).Min(), 2);
        Assert.Equal(1f, b.gameObject.position.X);
    }

    [Fact]
    public void A_barrel_that_never_came_on_screen_is_not_removed_for_being_outside_and_vanishes_at_the_end_of_its_roll()
    {
        // Rolling away from the screen, to larger x.
        Barrier b = Make("Barrel", 9f, -2.5f, BarrierState.Roll, -4f);
        w.FixedSteps(200);
        // The flag was never set, so being outside does not remove the barrel; only the end of its
        // roll does, between steps 200 and 220.
        Assert.False(b.isInScreenBorder);
        Assert.True(b.IsAlive());
        w.FixedSteps(20);
        Assert.False(b.IsAlive());
    }

    [Fact]
    public void A_barrel_that_rolled_across_the_screen_is_removed_soon_after_leaving_the_step()
    {
        Barrier b = Make("Barrel", 5f, -2.5f, BarrierState.Roll, 4f);
        // Out of the stage (x below -4.5) after about 119 steps, past the 120 steps of grace.
        w.FixedSteps(125);
        Assert.True(b.isInScreenBorder);
        // At step 125 the barrel has gone 10 units, to about -5, and still exists; its removal
        // must come within the next 15 steps.
        Assert.True(b.IsAlive());
        w.FixedSteps(15);
        Assert.False(b.IsAlive());
    }

    [Fact]
    public void A_rolling_barrel_breaks_a_crate_it_runs_into()
    {
        Barrier crate = Make("Crate", 0f, -2.5f);
        Barrier barrel = Make("Barrel", 3f, -2.5f, BarrierState.Roll, 4f);
        // Forty steps carry the barrel 3.2 units, just past the crate's centre, and the collision
        // must not stop its roll.
        w.FixedSteps(40);
        Assert.Equal(BarrierState.Break, crate.state);
        Assert.Equal(BarrierState.Roll, barrel.state);
    }
}
