namespace JusticeRoad.Game;

/// <summary>The key-setting panel offered after the program's first splash.</summary>
// Stand-in: hands over to the logo at once, until the key-binding screens exist.
public sealed class KeySettingPanel : PanelStandIn
{
    public override void OnEnable()
    {
        GameConfig.isShowControllerTip = false;
        base.OnEnable();
    }

    protected override void Act() => HandOver(PanelType.Logo);
}
