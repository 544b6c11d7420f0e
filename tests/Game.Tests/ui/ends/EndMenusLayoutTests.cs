using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Texts;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The continue offer's and the pause menu's rows in every language: no row's glyphs
/// reach into the next, the cursor stands by each row, and the pause box holds its rows.</summary>
public sealed class EndMenusLayoutTests : IDisposable
{
    LoadedLanguage? loaded;
    GameWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        loaded?.Dispose();
    }

    static UiFont Font => TextManager.isEnglish ? UiFont.English : UiFont.Chinese;

    /// <summary>Each cursor place is on its row: level with the row's line, as the first one is.</summary>
    static void CursorOnRows(List<string> faults, string what, ListMenu menu, UiText rows)
    {
        float step = UiText.fontLineHeight * rows.lineSpacing;
        for (int i = 0; i < menu.cursorPoses.Length; i++)
        {
            float want = menu.cursorPoses[0].Y + i * step;
            if (MathF.Abs(menu.cursorPoses[i].Y - want) > 0.5f) faults.Add(what + " cursor " + i + " at " + menu.cursorPoses[i].Y + ", its row at " + want);
        }
    }

    [Theory]
    [MemberData(nameof(DrawnRows.Languages), MemberType = typeof(DrawnRows))]
    public void The_continue_offer_and_the_pause_menu_keep_their_rows_apart(GameLanguage language)
    {
        loaded = new LoadedLanguage(language);
        world = new GameWorld(startPanel: PanelType.Stage, settings: _ => SaveManager.GameLanguage = (int)language);
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging));
        var faults = new List<string>();

        world.config.creditsLeft = 2;
        world.game.OnAllPlayerLose();
        Assert.True(world.RunUntil(() => !world.ui.isChanging));
        ContinuePanel offer = world.ui.GetPanel(PanelType.Continue)!.GetComponent<ContinuePanel>()!;
        List<DrawnRow> choices = DrawnRows.Of(offer.menu!, Font);
        // A row of unlit pixels at least between rows, so each reads on its own.
        DrawnRows.Stacked(faults, "the continue choices", choices, gap: 1);
        DrawnRows.Apart(faults, "the continue choices", choices, "the credit count", DrawnRows.Of(offer.credit!, Font), gap: 1);
        CursorOnRows(faults, "the continue offer's", offer, offer.menu!);

        PausedPanel pause = world.ui.GetPanel(PanelType.Paused)!.GetComponent<PausedPanel>()!;
        pause.gameObject.SetActive(true);
        world.Frames(1);
        List<DrawnRow> items = DrawnRows.Of(pause.menu!, Font);
        DrawnRows.Stacked(faults, "the pause menu", items, gap: 1);
        CursorOnRows(faults, "the pause menu's", pause, pause.menu!);
        UiImage box = pause.GetComponent<UiImage>()!;
        if (items.Count > 0 && (items.Min(r => r.top) < box.pixelPosition.Y || items.Max(r => r.bottom) >= box.pixelPosition.Y + box.size.Y))
            faults.Add("the pause menu's rows " + items.Min(r => r.top) + "-" + items.Max(r => r.bottom) + " outside its box " + box.pixelPosition.Y + "+" + box.size.Y);
        Assert.True(faults.Count == 0, language + ":\n" + string.Join("\n", faults));
    }
}
