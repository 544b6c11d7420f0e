namespace JusticeRoad.Game;

/// <summary>The options' controller settings, not built yet.</summary>
// Stand-in: goes back to the options at once, until the controller settings exist.
public sealed class OptionsSubMenuStandIn : PanelStandIn
{
    protected override void Act() => HandOver(PanelType.Options);
}
