/*
 * Follows ShowPanel through its two optional fades, counting fixed steps. The panel becomes
 * current inside the call, the panels swap once the screen is dark, and the "changed" callback
 * runs then; the "over" callback waits for the fade back. Each fade lasts 16 steps, and a fade
 * left out takes none. The later tests start a second switch during the first one's fade and check
 * that only the second takes effect.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>Panel switches: when the panel becomes current, when the panels swap and when each
/// callback runs, by fade; and a switch started during another's fade.</summary>
public sealed class UiControllerTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    GameObject Panel(PanelType p) => world.ui.GetPanel(p)!;

    /// <summary>
    /// The steps add up by fade: 16 to dark and 16 back give 16 and 32, while a fade back alone
    /// gives 0 and 16.
    /// </summary>
    [Theory]
    [InlineData(true, true, 16, 32)]
    [InlineData(true, false, 16, 16)]
    [InlineData(false, true, 0, 16)]
    [InlineData(false, false, 0, 0)]
    public void A_switch_makes_its_panel_current_at_once_and_runs_its_callbacks_after_its_fades(
        bool toDark, bool fromDark, int changedStep, int overStep)
    {
        // The callbacks read step when they run, so 0 means inside the ShowPanel call itself and
        // -1 means never.
        int changedAt = -1, overAt = -1, step = 0;
        world.ui.ShowPanel(PanelType.Paused, () => changedAt = step, () => overAt = step, toDark, fromDark);

        Assert.Equal(PanelType.Paused, world.ui.current);
        for (step = 1; step <= 40; step++) world.FixedSteps(1);
        Assert.Equal((changedStep, overStep), (changedAt, overAt));
        Assert.True(Panel(PanelType.Paused).activeSelf);
        Assert.False(world.ui.isChanging);
    }

    [Fact]
    public void Without_fades_both_callbacks_run_in_order_before_the_call_returns()
    {
        var order = new List<string>();
        world.ui.ShowPanel(PanelType.Paused, () => order.Add("changed"), () => order.Add("over"), false, false);
        order.Add("returned");
        Assert.Equal(new[] { "changed", "over", "returned" }, order);
    }

    [Fact]
    public void Showing_the_current_panel_again_runs_its_on_show_set_up_again()
    {
        world.ui.ShowPanel(PanelType.Paused, null, null, false, false);
        // Adding the component to an active panel enables it at once, so the count starts at 1
        // before the panel is shown again.
        var counter = Panel(PanelType.Paused).AddComponent<ShowCounter>();
        Assert.Equal(1, counter.shows);
        world.ui.ShowPanel(PanelType.Paused, null, null, false, false);
        Assert.Equal(2, counter.shows);
    }

    [Fact]
    public void The_latest_switch_wins_and_the_overtaken_one_neither_swaps_nor_calls_back()
    {
        world.ui.ShowPanel(PanelType.Stage, null, null, false, false);
        int staleCalls = 0, lastChanged = 0, lastOver = 0;
        world.ui.ShowPanel(PanelType.Map, () => staleCalls++, () => staleCalls++, true, true);
        // Eight steps is halfway through the 16-step fade to dark, so the map has not been swapped
        // in when the next switch starts.
        world.FixedSteps(8);
        world.ui.ShowPanel(PanelType.Paused, () => lastChanged++, () => lastOver++, true, true);

        // Sixty steps outlast the 32 of a full switch. No panel shown is allowed at any step, but
        // two at once would mean the overtaken switch had swapped as well.
        for (int i = 0; i < 60; i++)
        {
            world.FixedSteps(1);
            int shown = 0;
            foreach (GameObject? p in world.ui.panels) if (p != null && p.activeSelf) shown++;
            Assert.True(shown <= 1, "two panels shown at step " + i);
        }
        Assert.Equal(0, staleCalls);
        Assert.Equal((1, 1), (lastChanged, lastOver));
        Assert.Equal(PanelType.Paused, world.ui.current);
        Assert.True(Panel(PanelType.Paused).activeSelf);
        Assert.False(Panel(PanelType.Map).activeSelf);
        Assert.False(world.camera.isScreenDark);
        Assert.False(world.ui.isChanging);
    }

    [Fact]
    public void A_switch_overtaken_by_one_without_fades_still_lifts_its_dark()
    {
        world.ui.ShowPanel(PanelType.Stage, null, null, true, true);
        // Four steps leave the screen partly dark. The next switch asks for no fade of its own,
        // yet the darkness already begun must still be gone at the end, or the paused panel would
        // stay dimmed.
        world.FixedSteps(4);
        world.ui.ShowPanel(PanelType.Paused, null, null, false, false);
        world.FixedSteps(40);
        Assert.True(Panel(PanelType.Paused).activeSelf);
        Assert.False(Panel(PanelType.Stage).activeSelf);
        Assert.False(world.camera.isScreenDark);
        Assert.Equal(0f, ScreenEffects.inst.fade);
        Assert.False(world.ui.isChanging);
    }

    /// <summary>
    /// Counts how often its panel is enabled, which stands for the panel's on-show set-up.
    /// </summary>
    sealed class ShowCounter : Component
    {
        public int shows;
        public override void OnEnable() => shows++;
    }
}
