namespace JusticeRoad.Game;

/// <summary>A sub-menu of the options not built yet: the controller settings and the advanced
/// options.</summary>
// Stand-in: goes back to the options at once, until the controller and advanced options exist.
public sealed class OptionsSubMenuStandIn : PanelStandIn
{
    protected override void Act() => HandOver(PanelType.Options);
}
