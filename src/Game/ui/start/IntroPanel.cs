namespace JusticeRoad.Game;

/// <summary>The story intro between the logo and the title.</summary>
// Stand-in: hands over to the title at once, until the story screens exist.
public sealed class IntroPanel : PanelStandIn
{
    protected override void Act() => HandOver(PanelType.Title);

    public void Skip() => HandOver(PanelType.Title);
}
