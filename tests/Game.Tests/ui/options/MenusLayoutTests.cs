/*
 * Lays out the menus once per language and collects faults in text placement, failing at the end
 * with the full list. For each panel it waits until the change is over, gathers the texts below it
 * and hands their glyphs to a ScreenInk, which reports overlaps and anything off the screen. The
 * computer options are checked separately, by comparing the heights of cursor and values with the
 * menu's rows.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Texts;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The option menus, the map and the character select in every language, measured from
/// the font column by column: no text's glyphs reach into another's, all stand on the screen, and
/// the computer options' values and cursor stand level with their labels.</summary>
public sealed class MenusLayoutTests : IDisposable
{
    /// <summary>
    /// Both are created inside the test, as they depend on its language, and stay null if it fails
    /// earlier. The front end is disposed before the language it uses.
    /// </summary>
    LoadedLanguage? loaded;
    FrontEndWorld? fe;

    public void Dispose()
    {
        fe?.Dispose();
        loaded?.Dispose();
    }

    static readonly PanelType[] panels = { PanelType.Options, PanelType.Advanced, PanelType.Visual, PanelType.Map, PanelType.SelectPlayer };

    [Theory]
    [MemberData(nameof(DrawnRows.Languages), MemberType = typeof(DrawnRows))]
    public void No_menu_text_reaches_into_another_and_all_stand_on_the_screen(GameLanguage language)
    {
        loaded = new LoadedLanguage(language);
        fe = new FrontEndWorld(settings: _ => SaveManager.GameLanguage = (int)language);
        UiFont font = TextManager.isEnglish ? UiFont.English : UiFont.Chinese;
        var faults = new List<string>();
        foreach (PanelType p in panels)
        {
            fe.Show(p);
            Assert.True(fe.RunUntil(() => !fe.ui.isChanging, 200));
            // Thirty further frames let the panel settle, so that texts are measured where they
            // come to rest.
            fe.world.Frames(30);
            var texts = new List<UiText>();
            fe.ui.GetPanel(p)!.GetComponentsInChildren(texts);
            // A new one for each panel, so texts are compared within a panel and not across two.
            var ink = new ScreenInk();
            foreach (UiText t in texts) ink.Text(t.gameObject.name, t, font);
            ink.Clear(faults, p.ToString(), gap: 0);
            ink.Inside(faults, p.ToString(), 0, 0, FrontEndBuilder.screenWidth, FrontEndBuilder.screenHeight);
        }

        fe.Show(PanelType.AiOptions);
        Assert.True(fe.RunUntil(() => !fe.ui.isChanging, 200));
        AiOptionsPanel ai = fe.Panel<AiOptionsPanel>(PanelType.AiOptions);
        // The height of one menu row. Row i should lie i steps below the first, so the cursor at
        // index 2 is expected two steps down, within half a pixel.
        float step = UiText.fontLineHeight * ai.menu!.fontScale * ai.menu.lineSpacing;
        for (int i = 0; i < ai.cursorPoses.Length; i++)
            if (MathF.Abs(ai.cursorPoses[i].Y - (ai.cursorPoses[0].Y + i * step)) > 0.5f)
                faults.Add("the computer options' cursor " + i + " at " + ai.cursorPoses[i].Y + ", its row at " + (ai.cursorPoses[0].Y + i * step));
        UiText[] values = { ai.autoCounter!, ai.airPursuit! };
        // Values are measured from the top of the menu text itself, so even the first can be at
        // fault, while the first cursor position is its own reference.
        for (int i = 0; i < values.Length; i++)
            if (MathF.Abs(values[i].rect.y - (ai.menu.rect.y + i * step)) > 0.5f)
                faults.Add("the computer options' value " + i + " at " + values[i].rect.y + ", its row at " + (ai.menu.rect.y + i * step));
        Assert.True(faults.Count == 0, language + ":\n" + string.Join("\n", faults.Distinct()));
    }
}
