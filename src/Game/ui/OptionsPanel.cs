namespace JusticeRoad.Game;

/// <summary>The gameplay options menu, opened from the title's main menu.</summary>
// Stand-in: returns to the title at once, until the options menu exists.
public sealed class OptionsPanel : PanelStandIn
{
    protected override void Act() => HandOver(PanelType.Title);
}
