/*
 * Lays out the title in each language and compares its texts by the pixels their glyphs light, not
 * by their boxes. Rows turns a UiText into placed rows, Row compares two of them column by column,
 * and Stacked and Apart record overlaps as faults. The test walks by keys from the press-start
 * screen through the mode and the main menu to the computer setting, and gathers the faults of all
 * of them before it asserts. The language has to be loaded before the world is built.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Texts;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The title's menus and its credit lines share the screen's lower half: in every
/// language no row's glyphs reach into another's, and the credits end above the screen's foot.</summary>
public sealed class TitleLayoutTests : IDisposable
{
    /// <summary>
    /// Null until the test has loaded its language, so Dispose allows for a failure before that.
    /// </summary>
    FrontEndWorld? fe;

    public void Dispose()
    {
        fe?.Dispose();
        SaveManager.GameLanguage = (int)GameLanguage.Auto;
        TextManager.Init();
    }

    public static TheoryData<GameLanguage> Languages()
    {
        var all = new TheoryData<GameLanguage>();
        foreach (GameLanguage l in Enum.GetValues<GameLanguage>())
            if (l != GameLanguage.Auto) all.Add(l);
        return all;
    }

    /// <summary>A row of text as drawn: its glyphs' ink, its screen row and its first column.</summary>
    sealed record Row(string text, TextInk ink, int y, int x)
    {
        public int top => y + ink.highest;
        public int bottom => y + ink.lowest;

        /// <summary>Whether this row's glyphs light a screen pixel <paramref name="below"/> lights or one under it, and the first such column.</summary>
        public bool Reaches(Row below, out int column)
        {
            column = -1;
            for (int c = 0; c < ink.bottom.Length; c++)
            {
                // c counts from this row's left edge and b from the lower row's, so both name one
                // screen column: with x 10 and below.x 4, column 2 here is column 8 there.
                int b = c + x - below.x;
                // The two int limits mark columns without ink. They are passed over before the
                // sums below, where int.MaxValue plus a row would overflow.
                if (ink.bottom[c] == int.MinValue || b < 0 || b >= below.ink.top.Length || below.ink.top[b] == int.MaxValue) continue;
                // Equal counts as reaching: ink down to 108 over ink from 108 shares a pixel row,
                // while 107 over 108 is clear.
                if (y + ink.bottom[c] >= below.y + below.ink.top[b]) { column = c + x; return true; }
            }
            return false;
        }
    }

    static List<Row> Rows(UiText t, UiFont font)
    {
        var rows = new List<Row>();
        // A hidden text gives no rows, and Apart then has nothing to compare, so a block that is
        // not shown causes no fault.
        if (!t.gameObject.activeInHierarchy) return rows;
        string[] lines = t.text.Split('\n');
        float step = UiText.fontLineHeight * t.lineSpacing;
        for (int i = 0; i < lines.Length; i++)
        {
            TextInk ink = TextInk.Of(lines[i], font);
            // An empty line adds no row, but i still counts it, so the lines after it keep their
            // height on the screen.
            if (ink.isEmpty) continue;
            float width = FontGlyphs.shared.LineWidth(lines[i], 0, font, 1f);
            // A centred line starts on a whole pixel, rounded down: 101 wide in a box of 320
            // begins 109 in, not 109.5.
            float left = t.alignment == TextAlignment.Center ? t.rect.x + MathF.Floor((t.rect.width - width) / 2) : t.rect.x;
            // The ink's columns start half a wide cell before the pen.
            rows.Add(new Row(lines[i], ink, (int)MathF.Round(t.rect.y + i * step), (int)left - WideGlyphs.cellWidth / 2));
        }
        return rows;
    }

    static void Apart(List<string> faults, string what, List<Row> upper, string under, List<Row> lower)
    {
        if (upper.Count == 0 || lower.Count == 0) return;
        // Compares the lowest ink of one block with the highest of the other over the whole width.
        // This is stricter than Reaches, since ink in different columns counts too.
        int bottom = upper.Max(r => r.bottom), top = lower.Min(r => r.top);
        if (bottom >= top) faults.Add(what + " reaches row " + bottom + ", " + under + " starts at " + top);
    }

    static void Stacked(List<string> faults, string what, List<Row> rows)
    {
        for (int i = 1; i < rows.Count; i++)
            if (rows[i - 1].Reaches(rows[i], out int column)) faults.Add(what + ": " + rows[i - 1].text + " reaches into " + rows[i].text + " at column " + column);
        // Screen rows run from 0 to screenHeight - 1, so ink on row screenHeight is already below
        // the foot.
        if (rows.Count > 0 && rows[^1].bottom >= FrontEndBuilder.screenHeight) faults.Add(what + " reach row " + rows[^1].bottom);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menus_and_the_credit_lines_stand_clear_of_each_other(GameLanguage language)
    {
        // The scene is laid out for the language loaded when it is built, as the program's is.
        TextManager.TextTable.Clear();
        SaveManager.Open(new MemoryPreferences());
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
        // The language is set again through the world's own settings, so that it also holds while
        // the world is built.
        fe = new FrontEndWorld(settings: _ => SaveManager.GameLanguage = (int)language);
        fe.Show(PanelType.Title);
        TitlePanel title = fe.title;
        UiFont font = TextManager.isEnglish ? UiFont.English : UiFont.Chinese;
        Assert.True(fe.RunUntil(() => title.state == TitlePanel.TitlePanelState.PressStart, 60));
        var credits = Rows(title.desc!, font);
        var faults = new List<string>();
        Stacked(faults, "the credit lines", credits);

        fe.Tap(KeyCode.B);
        GameModePanel mode = title.gameMode!;
        Apart(faults, "the mode's title", Rows(mode.title!, font), "its items", Rows(mode.items!, font));
        // The credits are read anew in each state, because Rows goes by whether the text is active
        // at that moment.
        Apart(faults, "the mode's items", Rows(mode.items!, font), "the credits", Rows(title.desc!, font));
        fe.Tap(KeyCode.J);
        Assert.Equal(TitlePanel.TitlePanelState.MainMenu, title.state);
        Apart(faults, "the main menu", Rows(title.mainMenu!.items!, font), "the credits", Rows(title.desc!, font));
        // Down moves to the main menu's second entry, and A there opens the computer setting.
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(TitlePanel.TitlePanelState.AiSetting, title.state);
        AiSettingPanel ai = title.aiSetting!;
        List<Row> aiTitle = Rows(ai.title!, font), aiItems = Rows(ai.items!, font), aiStates = Rows(ai.state!, font);
        Apart(faults, "the computer setting's title", aiTitle, "its items", aiItems);
        Apart(faults, "the computer setting's title", aiTitle, "its states", aiStates);
        Apart(faults, "the computer setting's items", aiItems, "the credits", Rows(title.desc!, font));
        Apart(faults, "the computer setting's states", aiStates, "the credits", Rows(title.desc!, font));
        // Max throws on an empty list, hence the guard. The foot is checked here by itself because
        // hidden credits would leave the items with nothing below to be measured against.
        if (aiItems.Count > 0) Assert.True(aiItems.Max(r => r.bottom) < FrontEndBuilder.screenHeight);
        Assert.True(faults.Count == 0, language + ":\n" + string.Join("\n", faults));

        // Back to the main menu, the credits are there again.
        fe.Tap(KeyCode.K);
        Assert.Equal(TitlePanel.TitlePanelState.MainMenu, title.state);
        Assert.True(title.desc!.gameObject.activeInHierarchy);
    }
}
