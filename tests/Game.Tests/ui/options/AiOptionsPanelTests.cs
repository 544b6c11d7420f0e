/*
 * Tries the two switches for the computer team mates, first by calling the panel's methods and
 * then with key taps. The panel holds its own copies of the settings: leaving with B drops them,
 * while Start, or A on Back, writes them to the config and the save. The constructor opens the
 * panel, which then shows YES for the counter and NO for the pursuit.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The computer team mates' options: both switches toggle both ways, are written on
/// Start or A on Back and dropped on B.</summary>
public sealed class AiOptionsPanelTests : IDisposable
{
    readonly FrontEndWorld fe = new();

    public AiOptionsPanelTests()
    {
        fe.world.Frames(2);
        fe.Show(PanelType.AiOptions);
    }

    public void Dispose() => fe.Dispose();

    AiOptionsPanel ai => fe.Panel<AiOptionsPanel>(PanelType.AiOptions);

    [Theory]
    [InlineData(0, true, "NO", "NO")]
    [InlineData(0, false, "NO", "NO")]
    [InlineData(1, true, "YES", "YES")]
    [InlineData(1, false, "YES", "YES")]
    public void Each_switch_toggles_either_way(int item, bool right, string autoCounter, string airPursuit)
    {
        Assert.Equal(("YES", "NO"), (ai.autoCounter!.text, ai.airPursuit!.text));
        ai.currentOption = item;
        if (right) ai.OnPressRight();
        else ai.OnPressLeft();
        // One expected column counts per row: item 0 must turn YES to NO and leave the other at
        // NO; item 1 must turn NO to YES and leave the first at YES.
        Assert.Equal((item == 0 ? autoCounter : "YES", item == 1 ? airPursuit : "NO"), (ai.autoCounter.text, ai.airPursuit.text));
    }

    [Fact]
    public void B_drops_the_changes_and_A_on_Back_writes_them()
    {
        fe.Tap(KeyCode.D);
        fe.Tap(KeyCode.K);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.True(fe.config.isAutoCounter);

        fe.Show(PanelType.AiOptions);
        // Reopening starts at the first row again, which the key path below relies on: D flips the
        // counter, S goes down, A flips the pursuit, S reaches Back.
        Assert.Equal(0, ai.currentOption);
        fe.Tap(KeyCode.D);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.A);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.D); // right on Back: nothing
        Assert.Equal(PanelType.AiOptions, fe.ui.current);
        fe.Tap(KeyCode.J);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.Equal((false, true), (fe.config.isAutoCounter, fe.config.isAirPursuit));
        Assert.Equal((0, 1), (SaveManager.IsAutoCounter, SaveManager.IsAirPursuit));
    }

    [Fact]
    public void Start_from_any_item_writes_them()
    {
        ai.currentOption = 1;
        // On a switch this flips it instead of leaving, so the pursuit is on when the B key, which
        // is Start, writes it.
        ai.OnPressModify();
        fe.Tap(KeyCode.B);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.True(fe.config.isAirPursuit);
    }
}
