/*
 * Exercises the after-image trails of MoveShadowSys, both called directly and started by a
 * fighter's move. The constructor wires the system to an image template and to the controller,
 * through which moves reach it. Tests then count running trails, images on show and images in the
 * pool as fixed steps pass. Lengths, intervals and stays are whole numbers of fixed steps, so the
 * expected counts can be worked out by hand.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>After-image trails: how many images a trail leaves, where, how long each stays, and
/// what ends a trail early.</summary>
public class MoveShadowTests : SkillWorld
{
    readonly MoveShadowSys trails;
    readonly Sprite figure = new(new IndexedImage("figure", 8, 16), "figure");
    readonly Palette palette = new("fighter");

    public MoveShadowTests()
    {
        // Three rows make row 2 valid for the trail, while Dressed puts the fighter on row 1, so a
        // copied row can be told from the trail's own.
        for (int i = 0; i < 3; i++) palette.AddRow(new[] { Color32.clear, Color32.black });
        GameObject go = scene.CreateObject("MoveShadowSys");
        trails = go.AddComponent<MoveShadowSys>();
        trails.shadow = scene.CreateObject("AfterImage", templates).AddComponent<SpriteRenderer>();
        trails.shadowRow = 2;
        controller.moveShadowSys = trails;
    }

    AvatarController Dressed(AvatarController f)
    {
        f.art!.sprite = figure;
        f.art.palette = palette;
        f.art.paletteRow = 1;
        return f;
    }

    /// <summary>Images on show after each fixed step.</summary>
    List<int> Shown(int steps) => EachStep(steps, () => trails.shownCount);

    /// <summary>
    /// In the first case images appear at steps 0, 2, 4, 6, 8 and 10. From step 4 three overlap,
    /// since one leaves at step 6 just as another comes; none is added at 12, so the count falls to
    /// 2, then to 1 at 14 and 0 at 16.
    /// </summary>
    [Theory]
    // total, interval, stay: images appear at 0, interval, 2 x interval ... while time is left,
    // each for its stay; the counts read after each step.
    [InlineData(12, 2, 6, new[] { 1, 2, 2, 3, 3, 3, 3, 3, 3, 3, 3, 2, 2, 1, 1, 0, 0 })]
    [InlineData(10, 5, 5, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0 })]
    [InlineData(4, 2, 1, new[] { 0, 1, 0, 0, 0 })]
    [InlineData(1, 3, 4, new[] { 1, 1, 1, 0, 0 })]
    public void A_trail_leaves_an_image_every_interval_while_its_time_lasts(int total, int interval, int stay, int[] shown)
    {
        AvatarController f = Dressed(Spawn());
        trails.ShowShadow(f, total, stay, interval);
        // The first image is placed by the call itself, before any step.
        Assert.Equal(1, trails.shownCount);

        Assert.Equal(shown, Shown(shown.Length));
        Assert.Equal(0, trails.trailCount);
    }

    [Fact]
    public void An_image_copies_the_frame_just_behind_the_fighter_in_the_trail_row_under_every_figure()
    {
        AvatarController f = Dressed(Spawn(x: 1.5f, z: -2.5f));
        f.Face(true);
        var suit = new IndexedImage("suit", 8, 16);
        f.ChangeSuit(new Suit { suitTex = suit });
        scene.Frame(1f / 60f);
        trails.GenerateShadow(f, 5);

        SpriteRenderer image = trails.gameObject.children[0].GetComponent<SpriteRenderer>()!;
        Assert.True(image.gameObject.activeSelf);
        // The small depth offset puts the image behind the fighter even though both stand at the
        // same place.
        Assert.Equal(f.gameObject.position + new Vector3(0f, 0f, 0.01f), image.gameObject.position);
        Assert.Same(figure, image.sprite);
        Assert.True(image.flipX);
        Assert.Same(palette, image.palette);
        Assert.Equal(2, image.paletteRow);
        // One above the ground shadow's order, in the background layer, keeps the image over the
        // shadow and under the figures.
        Assert.Equal((SortingLayers.Background, GroundShadow.sortingOrder + 1), (image.sortingLayer, image.sortingOrder));
        Assert.Same(suit, image.costumeSheet);
    }

    [Fact]
    public void Images_go_back_to_the_pool_and_a_later_trail_reuses_them()
    {
        AvatarController f = Dressed(Spawn());
        trails.ShowShadow(f, 6, 6, 2);
        scene.FixedSteps(12);
        int made = trails.gameObject.children.Count;
        // Images come at steps 0, 2 and 4 and the first leaves at 6, so all three overlap and none
        // can be reused within this trail. The last leaves at 10, so twelve steps return them all.
        Assert.Equal(3, made);
        Assert.Equal(3, trails.pool.Count);

        trails.ShowShadow(f, 6, 6, 2);
        scene.FixedSteps(12);
        Assert.Equal(made, trails.gameObject.children.Count);
    }

    [Fact]
    public void A_trail_stops_as_soon_as_the_fighter_is_knocked_down_or_gone()
    {
        AvatarController f = Dressed(Spawn()), g = Dressed(Spawn(x: 2f));
        trails.ShowShadow(f, 20, 5, 2);
        trails.ShowShadow(g, 20, 5, 2);
        scene.FixedSteps(1);
        f.state = State.Blow;
        g.gameObject.Destroy();
        scene.Frame(1f / 60f);
        scene.FixedSteps(2);

        Assert.Equal(0, trails.trailCount);
        // Ending a trail does not take back the images it has left. Each trail placed one at its
        // start, and their stay of five steps is not over yet.
        Assert.Equal(2, trails.shownCount);
    }

    [Fact]
    public void A_trail_with_no_gap_between_images_takes_one_step_and_says_so()
    {
        AvatarController f = Dressed(Spawn());
        trails.ShowShadow(f, 3, 5, 0);
        scene.FixedSteps(5);

        Assert.Equal(0, trails.trailCount);
        // The interval of 0 counts as 1, so a trail of three steps leaves images at 0, 1 and 2.
        // Adding pool and shown counts them whether or not their stay has run out.
        Assert.Equal(3, trails.pool.Count + trails.shownCount);
        Assert.Contains(log.lines, l => l.Contains("at least one step between images"));
    }

    [Fact]
    public void A_paused_game_holds_its_trails_and_images()
    {
        AvatarController f = Dressed(Spawn());
        trails.ShowShadow(f, 10, 3, 2);
        scene.time.timeScale = 0f;
        // Thirty frames are half a second, or 25 fixed steps, enough to finish both the trail and
        // its image if paused time still counted.
        for (int i = 0; i < 30; i++) scene.Frame(1f / 60f);
        Assert.Equal(1, trails.trailCount);
        Assert.Equal(1, trails.shownCount);
    }

    [Fact]
    public void A_move_starts_its_trail_after_its_delay()
    {
        AvatarController f = Dressed(SpawnWithMoves(WithMove(d =>
        {
            d.pre = 4; d.stay = 10; d.recover = 4;
            d.moveShadowDelay = 3; d.moveShadowStay = 6; d.moveSingleShadowStay = 4; d.moveShadowInterval = 2;
        })));
        Assert.True(f.UseSkill(Move(f), false));

        List<int> shown = new();
        for (int i = 0; i < 20; i++)
        {
            scene.Frame(1f / 60f);
            shown.Add(trails.shownCount);
        }
        // Three steps are 0.06 s: the fourth frame of 1/60 s. Then an image every two steps,
        // each staying four.
        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 2, 1, 1, 1, 0 }, shown.Take(14));
    }

    [Fact]
    public void Cancelling_the_recovery_before_the_trail_begins_drops_it()
    {
        AvatarController f = Dressed(SpawnWithMoves(WithMove(d =>
        {
            d.pre = 8; d.stay = 10; d.recover = 4; d.moveShadowDelay = 6; d.moveShadowStay = 6;
        })));
        Assert.True(f.UseSkill(Move(f), false));
        scene.FixedSteps(2);
        f.Cancel(State.SkillRecover);
        // Ten more steps carry the clock past the delay of six. Nothing shown and nothing pooled
        // means that no image was ever made.
        scene.FixedSteps(10);

        Assert.Equal(0, trails.trailCount);
        Assert.Equal(0, trails.shownCount + trails.pool.Count);
    }

    [Fact]
    public void A_trail_allocates_nothing_once_its_images_are_in_the_pool()
    {
        AvatarController f = Dressed(Spawn());
        void Run()
        {
            trails.ShowShadow(f, 12, 6, 2);
            // FixedUpdate is called directly so that the scene's own work is not measured. The
            // last image appears at step 10 and leaves at 16, so twenty steps refill the pool
            // before the next run.
            for (int i = 0; i < 20; i++) trails.FixedUpdate();
        }
        // The first run fills the pool and gets one-time costs out of the way; only the second is
        // measured.
        Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
