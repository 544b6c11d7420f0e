using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Starts player 1's binding once the key-setting panel is up, and says on which frame.</summary>
public sealed class KeyBindingFixtureScript : Component
{
    bool started;
    int frame;

    public override void Update()
    {
        frame++;
        if (started) return;
        GameObject? panel = UiController.inst?.GetPanel(PanelType.KeySetting);
        NesInputSettingPanel? keys = panel?.GetComponent<NesInputSettingPanel>();
        if (panel == null || !panel.activeSelf || keys == null) return;
        started = true;
        keys.OnReset1pBtn();
        Log.Info("Key binding fixture: player 1's binding starts on frame " + frame + ".");
    }
}
