using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Texts;
using JusticeRoad.Game.Tests.Ui;

namespace JusticeRoad.Game.Tests;

/// <summary>The key-setting panel in every language, measured from the font column by column:
/// without pads, on the device page and while a player binds, no text's glyphs come within a row
/// of another's or of the pad, all stand on the screen, and every binding row shows in turn.</summary>
public sealed class KeySettingLayoutTests : IDisposable
{
    LoadedLanguage? loaded;
    FrontEndWorld? fe;

    public void Dispose()
    {
        fe?.Dispose();
        loaded?.Dispose();
    }

    NesInputSettingPanel panel => fe!.Panel<NesInputSettingPanel>(PanelType.KeySetting);

    void Look(List<string> faults, string what, HashSet<InputKey> seen)
    {
        var texts = new List<UiText>();
        fe!.ui.GetPanel(PanelType.KeySetting)!.GetComponentsInChildren(texts);
        var ink = new ScreenInk();
        foreach (UiText t in texts) ink.Text(t.gameObject.name, t, t.font);
        ink.Box("the pad", panel.gamepadPanel?.Find("Body")?.GetComponent<UiImage>());
        foreach (GameObject icon in panel.joystickIcons) ink.Box(icon.name, icon.GetComponent<UiImage>());
        ink.Clear(faults, what);
        ink.Inside(faults, what, 0, 0, FrontEndBuilder.screenWidth, FrontEndBuilder.screenHeight);
        foreach (NesInputSettingPanel.InputTip t in panel.tips)
            if (t.input!.isDrawn && t.label!.isDrawn) seen.Add(t.key);
    }

    [Theory]
    [MemberData(nameof(DrawnRows.Languages), MemberType = typeof(DrawnRows))]
    public void Every_row_stands_a_row_apart_from_the_others_and_every_binding_shows(GameLanguage language)
    {
        loaded = new LoadedLanguage(language);
        fe = new FrontEndWorld(players: 3, settings: _ => SaveManager.GameLanguage = (int)language);
        var faults = new List<string>();

        // Without pads: the pad picture and the keyboard's bindings, page after page.
        GameConfig.isShowControllerTip = true;
        fe.Show(PanelType.KeySetting);
        var seen = new HashSet<InputKey>();
        for (int i = 0; i < 4; i++)
        {
            Look(faults, "without pads", seen);
            fe.world.Frames(NesInputSettingPanel.pageFrames);
        }
        Assert.True(seen.Count == panel.tips.Count, language + ": bindings shown without pads: " + string.Join(",", seen));

        // Three pads: the device page, then player 1's binding from the first key to the last.
        fe.device.SetPads("Pad One", "Pad Two", "Pad Three");
        fe.world.Frames(2);
        fe.Show(PanelType.Logo);
        fe.Show(PanelType.KeySetting);
        Look(faults, "the device page", new HashSet<InputKey>());
        panel.OnReset1pBtn();
        fe.world.Frames(2);
        seen.Clear();
        KeyCode[] keys = { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.K, KeyCode.J, KeyCode.I, KeyCode.U, KeyCode.Return };
        foreach (KeyCode key in keys)
        {
            Look(faults, "binding " + panel.tips[panel.index].key, seen);
            Assert.True(panel.tips[panel.index].input!.isDrawn, language + ": the key being bound, " + panel.tips[panel.index].key + ", is not shown");
            fe.device.Hold(key, 1);
            fe.world.Frames(4);
        }
        Look(faults, "binding the last key", seen);
        Assert.True(seen.Count == panel.tips.Count, language + ": bindings shown while binding: " + string.Join(",", seen));
        Assert.True(faults.Count == 0, language + ":\n" + string.Join("\n", faults.Distinct()));
    }
}
