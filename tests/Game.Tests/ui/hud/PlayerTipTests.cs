/*
 * Shows the arrows over two fighters through the HUD and checks where they stand and when they go.
 * The constructor turns the cursors on, sets two players and ties a fighter to each slot, which
 * the arrows need to have something to follow. world.Frames lets an arrow catch up with its
 * fighter, and world.FixedSteps runs down the time of a shown one. ShowPlayerTip gives an arrow a
 * limited time, while TogglePlayerTip switches it on or off without one.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The arrows over the players' fighters, shown by the HUD and kept on them by their tracers.</summary>
public sealed class PlayerTipTests : IDisposable
{
    readonly GameWorld world = new();
    readonly AvatarController first, second;

    public PlayerTipTests()
    {
        world.config.player = 2;
        world.config.isShowCursors = true;
        first = world.AddFighter(Gang.Justice, 1f);
        second = world.AddFighter(Gang.Justice, -2f);
        world.registry.players[0].avatar = first;
        world.registry.players[1].avatar = second;
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    PlayerTip Tip(int i) => world.hud.playerTips[i]!;

    [Fact]
    public void A_shown_arrow_stands_over_its_fighter_follows_it_and_goes_after_its_time()
    {
        world.hud.ShowPlayerTip(PlayerConsole.P1);
        Assert.True(Tip(0).gameObject.activeSelf);
        // It snaps onto the fighter, and is over its head by the frame's end.
        Assert.Equal(first.gameObject.position, Tip(0).gameObject.position);
        world.Frames(1);
        Assert.Equal(first.gameObject.position + new Vector3(0f, HudBuilder.playerTipHeight, 0f), Tip(0).gameObject.position);

        // Moved along all three axes, so an arrow that followed on fewer would be caught.
        first.gameObject.position += new Vector3(1.5f, 0.5f, 0.5f);
        world.Frames(1);
        Assert.Equal(first.gameObject.position + new Vector3(0f, HudBuilder.playerTipHeight, 0f), Tip(0).gameObject.position);
        Assert.False(Tip(1).gameObject.activeSelf);

        // Stops five steps short of the full time, which leaves room for those already taken by
        // the frames above; ten more then pass the end.
        world.FixedSteps(Hud.playerTipSteps - 5);
        Assert.True(Tip(0).gameObject.activeSelf);
        world.FixedSteps(10);
        Assert.False(Tip(0).gameObject.activeSelf);
        Assert.False(world.hud.IsPlayerTipShown((PlayerConsole)0));
    }

    [Fact]
    public void Hiding_an_arrow_waits_for_its_timed_show_and_showing_again_starts_the_time_over()
    {
        world.hud.ShowPlayerTip(PlayerConsole.P2);
        // The timed show wins: switching off during it leaves the arrow standing.
        world.hud.TogglePlayerTip(PlayerConsole.P2, false);
        Assert.True(Tip(1).gameObject.activeSelf);
        world.FixedSteps(150);
        world.hud.ShowPlayerTip(PlayerConsole.P2);
        // 300 steps after the first show but 150 after the second. The arrow still stands because
        // the second show restarted the time, and 60 more steps, 210 in all, outlast it.
        world.FixedSteps(150);
        Assert.True(Tip(1).gameObject.activeSelf);
        world.FixedSteps(60);
        Assert.False(Tip(1).gameObject.activeSelf);

        world.hud.TogglePlayerTip(PlayerConsole.P2, true);
        Assert.True(Tip(1).gameObject.activeSelf);
        world.Frames(1);
        Assert.Equal(second.gameObject.position + new Vector3(0f, HudBuilder.playerTipHeight, 0f), Tip(1).gameObject.position);
        // No timed show is running now, so the switch takes effect at once.
        world.hud.TogglePlayerTip(PlayerConsole.P2, false);
        Assert.False(Tip(1).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1, true, PlayerConsole.P1)]
    [InlineData(2, false, PlayerConsole.P1)]
    [InlineData(2, true, PlayerConsole.P3)]
    public void No_arrow_for_one_player_with_cursors_off_or_for_a_slot_beyond_the_players(int players, bool cursors, PlayerConsole p)
    {
        // Overrides the constructor's two players with cursors on; each row breaks one condition:
        // too few players, cursors off, or P3 when there are two.
        world.config.player = players;
        world.config.isShowCursors = cursors;
        world.hud.ShowPlayerTip(p);
        Assert.All(world.hud.playerTips, t => Assert.False(t!.gameObject.activeSelf));
    }
}
