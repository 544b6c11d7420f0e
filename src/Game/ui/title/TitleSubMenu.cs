namespace JusticeRoad.Game;

/// <summary>What the title's sub-menus share: they act only while the title is in their own
/// state, and set their texts up the first time they are shown.</summary>
public abstract class TitleSubMenu : ListMenu
{
    public TitlePanel? titlePanel;
    bool isShown;

    protected abstract TitlePanel.TitlePanelState ownState { get; }

    protected bool isActing => titlePanel != null && titlePanel.state == ownState;

    public override void OnEnable()
    {
        if (!isShown)
        {
            isShown = true;
            OnFirstShow();
        }
        OnShow();
    }

    protected abstract void OnFirstShow();
    protected virtual void OnShow() { }

    public override void OnPressSelect()
    {
        if (isActing) base.OnPressSelect();
    }

    public override void OnPressUp()
    {
        if (isActing) base.OnPressUp();
    }

    public override void OnPressConfirm()
    {
        if (isActing) OnPressStart();
    }
}
