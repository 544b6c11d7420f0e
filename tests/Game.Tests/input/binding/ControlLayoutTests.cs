using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Texts;
using JusticeRoad.Game.Tests.Ui;

namespace JusticeRoad.Game.Tests;

/// <summary>The controller panel in every language, measured from the font column by column: with
/// each controller a slot can take, and with the key list walked from its first row to its last,
/// no text's glyphs come within a row of another's, all stand on the screen, the key being chosen
/// shows beside its name and the key cursor stands on its row.</summary>
public sealed class ControlLayoutTests : IDisposable
{
    LoadedLanguage? loaded;
    FrontEndWorld? fe;

    public void Dispose()
    {
        fe?.Dispose();
        loaded?.Dispose();
    }

    ControlPanel control => fe!.Panel<ControlPanel>(PanelType.Control);

    void Look(List<string> faults, string what)
    {
        var texts = new List<UiText>();
        fe!.ui.GetPanel(PanelType.Control)!.GetComponentsInChildren(texts);
        var ink = new ScreenInk();
        foreach (UiText t in texts) ink.Text(t.gameObject.name, t, t.font);
        ink.Clear(faults, what);
        ink.Inside(faults, what, 0, 0, FrontEndBuilder.screenWidth, FrontEndBuilder.screenHeight);
    }

    /// <summary>The row of <paramref name="t"/>'s text that holds line <paramref name="line"/>, or none.</summary>
    static DrawnRow? Row(UiText t, string line) => DrawnRows.Of(t, t.font).FirstOrDefault(r => r.text == line);

    [Theory]
    [MemberData(nameof(DrawnRows.Languages), MemberType = typeof(DrawnRows))]
    public void Every_row_stands_a_row_apart_from_the_others_and_the_chosen_key_shows_on_its_row(GameLanguage language)
    {
        loaded = new LoadedLanguage(language);
        fe = new FrontEndWorld(players: 3, settings: _ => SaveManager.GameLanguage = (int)language);
        fe.device.SetPads("Pad One", "Pad Two");
        fe.world.Frames(1);
        InputManager.inst!.RefreshJoysticks();
        fe.world.Frames(2);
        fe.Show(PanelType.Control);
        var faults = new List<string>();

        // Every controller in each slot: automatic, the two keyboard maps, the two pads.
        for (int slot = 0; slot < ControlPanel.slotCount; slot++)
        {
            for (int i = 0; i < 5; i++)
            {
                Look(faults, "slot " + (slot + 1) + " with " + control.playerControls[slot]);
                control.OnPressModify();
            }
            control.OnPressRight();
        }

        // Player 1's key list from the first row to the last, each chosen for editing.
        control.OnPressLeft();
        control.OnPressLeft();
        control.OnPressLeft();
        Assert.Equal(PlayerConsole.P1, control.currentPlayer);
        control.OnPressDown();
        for (int i = 0; i < ControlPanel.keyRows; i++)
        {
            ListMenu keys = control.keysList!;
            Look(faults, "key row " + i);
            control.OnPressModify();
            fe.world.Frames(1);
            Look(faults, "key row " + i + " waiting");
            string[] names = Array.ConvertAll(ControlPanel.keyNameKeys, TextManager.Get);
            DrawnRow? name = Row(control.keyNames!, names[i]);
            DrawnRow? waiting = DrawnRows.Of(control.controllerKeys!, control.controllerKeys!.font).FirstOrDefault(r => r.text == "_");
            if (name == null || waiting == null) faults.Add("key row " + i + ": " + names[i] + (name == null ? " not shown" : "") + (waiting == null ? ", no _ shown" : ""));
            else if (Math.Abs(name.y - waiting.y) > 0) faults.Add("key row " + i + ": " + names[i] + " at " + name.y + ", its _ at " + waiting.y);
            UiElement? cursor = keys.cursor?.GetComponent<UiElement>();
            if (name != null && cursor != null && (cursor.rect.y > name.bottom || cursor.rect.y + cursor.rect.height <= name.top))
                faults.Add("key row " + i + ": the cursor at " + cursor.rect.y + " beside " + names[i] + " lit " + name.top + "-" + name.bottom);
            fe.device.Hold(KeyCode.Alpha1 + i, 1);
            fe.world.Frames(4);
            Assert.Equal(ControlPanel.ControlPanelState.SelectKey, control.state);
            control.OnPressDown();
        }
        Assert.True(faults.Count == 0, language + ":\n" + string.Join("\n", faults.Distinct()));
    }
}
