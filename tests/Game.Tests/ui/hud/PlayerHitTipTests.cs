/*
 * Puts the combo counter of a one-player world through its states, directly with ShowHits and
 * HideHits and, in the last test, through the HUD. The constructor swaps the number's sprites for
 * ten named after their digits, so Shown can read the images back as text. The flash and the
 * blink-out advance with world.FixedSteps, so the tests place themselves inside or after them by
 * counting steps. xUnit builds a new instance for each case, so a counter begins in state None.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The combo counter: its digits, its flash, its blink-out.</summary>
public sealed class PlayerHitTipTests : IDisposable
{
    readonly GameWorld world = new(players: 1);
    readonly PlayerHitTip tip;
    readonly Sprite[] digits = new Sprite[10];

    public PlayerHitTipTests()
    {
        tip = world.hud.hits1P!;
        var image = new IndexedImage("Digits", 10, 1);
        // The name is what Shown reads back: the sprite at index 7 is called "7", so a count of 7
        // comes out as "0" + "7".
        for (int i = 0; i < 10; i++) digits[i] = new Sprite(image, i, 0, 1, 1, System.Numerics.Vector2.Zero, 32f, i.ToString());
        tip.hits!.numbers = digits;
    }

    public void Dispose() => world.Dispose();

    string Shown()
    {
        SpriteNumber n = tip.hits!;
        // A switched-off digit reads as nothing, while a lit one without a sprite reads as "?", so
        // a missing picture fails the comparison instead of passing for a hidden digit.
        string Digit(UiImage? d) => d == null || !d.gameObject.activeSelf ? "" : d.sprite?.name ?? "?";
        return Digit(n.hundred) + Digit(n.ten) + Digit(n.one);
    }

    [Theory]
    [InlineData(2, "02")]
    [InlineData(7, "07")]
    [InlineData(45, "45")]
    [InlineData(100, "100")]
    [InlineData(987, "987")]
    [InlineData(1000, "999")]
    [InlineData(5432, "999")]
    public void The_count_always_shows_its_tens_and_the_hundreds_only_from_100(int hits, string shown)
    {
        tip.ShowHits(hits, default);
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void One_hit_shows_nothing_and_two_show_02_flashing_white_then_its_colour()
    {
        tip.ShowHits(1, default);
        Assert.Equal(HitTipState.None, tip.state);
        Assert.False(tip.hits!.gameObject.activeSelf);

        tip.hitsColor = new Color32(250, 200, 0, 255);
        tip.ShowHits(2, new System.Numerics.Vector2(10f, 46f));
        Assert.Equal(HitTipState.Showing, tip.state);
        Assert.Equal("02", Shown());
        Assert.Equal(Color32.white, tip.hits.one!.color);
        Assert.True(tip.hitsText!.enabled);
        Assert.Equal(new System.Numerics.Vector2(10f, 46f), tip.root!.pixelPosition);
        // Six steps outlast the white flash, after which both digit and word must carry hitsColor.
        world.FixedSteps(6);
        Assert.Equal(tip.hitsColor, tip.hits.one.color);
        Assert.Equal(tip.hitsColor, tip.hitsText.color);
    }

    [Fact]
    public void Hiding_blinks_five_times_then_the_counter_is_gone()
    {
        tip.ShowHits(3, default);
        tip.HideHits();
        Assert.Equal(HitTipState.Hiding, tip.state);
        int changes = 0;
        bool last = tip.hitsText!.enabled;
        for (int i = 0; i < 14; i++)
        {
            world.FixedSteps(1);
            // Changes are counted, not blinks: one blink is off and on again, so five make about
            // ten changes, and 8 leaves some room at the ends.
            if (tip.hitsText.enabled != last) { changes++; last = tip.hitsText.enabled; }
        }
        Assert.Equal(HitTipState.Hided, tip.state);
        Assert.False(tip.hits!.gameObject.activeSelf);
        Assert.False(tip.hitsText.enabled);
        Assert.True(changes >= 8, "blinks " + changes);
    }

    [Fact]
    public void Hiding_a_counter_that_is_not_showing_does_nothing()
    {
        tip.HideHits();
        Assert.Equal(HitTipState.None, tip.state);
    }

    [Fact]
    public void A_new_combo_during_the_blink_out_shows_its_count_at_once()
    {
        tip.ShowHits(3, default);
        tip.HideHits();
        world.FixedSteps(1); // in a hidden half
        tip.ShowHits(4, default);
        Assert.Equal(HitTipState.Showing, tip.state);
        Assert.Equal("04", Shown());
        Assert.True(tip.hits!.one!.enabled);
        Assert.True(tip.hitsText!.enabled);
        // Longer than the 14 steps a blink-out takes, so one still running would have ended in
        // Hided by now.
        world.FixedSteps(20);
        Assert.Equal(HitTipState.Showing, tip.state);
        Assert.True(tip.hits.one.enabled);
    }

    [Fact]
    public void The_hud_shows_a_players_largest_count_under_his_panel_and_ignores_other_slots()
    {
        PlayerData p = world.registry.players[0];
        AvatarController a = world.AddFighter(Gang.Crowfang, 2f), b = world.AddFighter(Gang.Crowfang, 3f);
        // One hit on a and two on b: the largest count is 2, where a sum would read "03".
        p.CountHit(a);
        p.CountHit(b);
        p.CountHit(b);
        world.hud.ShowHits(p, default);
        Assert.Equal("02", Shown());
        PlayerPanel panel = world.hud.singlePlayerPanel!;
        Assert.Equal(new System.Numerics.Vector2(panel.rectElement!.rect.x, panel.rectElement.rect.y) + world.hud.hitsOffset, tip.root!.pixelPosition);
        world.hud.ClearHits((PlayerConsole)7);
        Assert.Equal(HitTipState.Showing, tip.state);
        world.hud.ClearHits(PlayerConsole.P1);
        Assert.Equal(HitTipState.Hiding, tip.state);
    }
}
