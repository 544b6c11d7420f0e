using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Texts;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The title's menus and its credit lines share the screen's lower half: in every
/// language no row's glyphs reach into another's, and the credits end above the screen's foot.</summary>
public sealed class TitleLayoutTests : IDisposable
{
    LoadedLanguage? loaded;
    FrontEndWorld? fe;

    public void Dispose()
    {
        fe?.Dispose();
        loaded?.Dispose();
    }

    [Theory]
    [MemberData(nameof(DrawnRows.Languages), MemberType = typeof(DrawnRows))]
    public void The_menus_and_the_credit_lines_stand_clear_of_each_other(GameLanguage language)
    {
        loaded = new LoadedLanguage(language);
        fe = new FrontEndWorld(settings: _ => SaveManager.GameLanguage = (int)language);
        fe.Show(PanelType.Title);
        TitlePanel title = fe.title;
        UiFont font = TextManager.isEnglish ? UiFont.English : UiFont.Chinese;
        Assert.True(fe.RunUntil(() => title.state == TitlePanel.TitlePanelState.PressStart, 60));
        var credits = DrawnRows.Of(title.desc!, font);
        var faults = new List<string>();
        DrawnRows.Stacked(faults, "the credit lines", credits);

        fe.Tap(KeyCode.B);
        GameModePanel mode = title.gameMode!;
        DrawnRows.Apart(faults, "the mode's title", DrawnRows.Of(mode.title!, font), "its items", DrawnRows.Of(mode.items!, font));
        DrawnRows.Apart(faults, "the mode's items", DrawnRows.Of(mode.items!, font), "the credits", DrawnRows.Of(title.desc!, font));
        fe.Tap(KeyCode.J);
        Assert.Equal(TitlePanel.TitlePanelState.MainMenu, title.state);
        DrawnRows.Apart(faults, "the main menu", DrawnRows.Of(title.mainMenu!.items!, font), "the credits", DrawnRows.Of(title.desc!, font));
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(TitlePanel.TitlePanelState.AiSetting, title.state);
        AiSettingPanel ai = title.aiSetting!;
        List<DrawnRow> aiTitle = DrawnRows.Of(ai.title!, font), aiItems = DrawnRows.Of(ai.items!, font), aiStates = DrawnRows.Of(ai.state!, font);
        DrawnRows.Apart(faults, "the computer setting's title", aiTitle, "its items", aiItems);
        DrawnRows.Apart(faults, "the computer setting's title", aiTitle, "its states", aiStates);
        DrawnRows.Apart(faults, "the computer setting's items", aiItems, "the credits", DrawnRows.Of(title.desc!, font));
        DrawnRows.Apart(faults, "the computer setting's states", aiStates, "the credits", DrawnRows.Of(title.desc!, font));
        if (aiItems.Count > 0) Assert.True(aiItems.Max(r => r.bottom) < FrontEndBuilder.screenHeight);
        Assert.True(faults.Count == 0, language + ":\n" + string.Join("\n", faults));

        // Back to the main menu, the credits are there again.
        fe.Tap(KeyCode.K);
        Assert.Equal(TitlePanel.TitlePanelState.MainMenu, title.state);
        Assert.True(title.desc!.gameObject.activeInHierarchy);
    }
}
