using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The title screen and the walk through its sub-menus in place: press start, the mode,
/// the number of players (or the options), then human or computer per slot, and on to the
/// character select. The input dispatch sends player 1's keys to the part its state names.</summary>
public sealed class TitlePanel : ListMenu
{
    public enum TitlePanelState
    {
        Crossing = 0,
        PressStart = 1,
        Mode = 2,
        MainMenu = 3,
        AiSetting = 4,
    }

    public const double titleDelay = 0.3;
    public const float descLineSpacing = 1.28f;
    /// <summary>A tall script's credit lines: a glyph's height apart, under a main menu drawn a
    /// little higher, the third line's foot just above the screen's.</summary>
    public const float tallDescLineSpacing = 2f;
    public const int descY = 182;
    /// <summary>Three credits lines of Cyrillic or Greek capitals, clear of each other: the
    /// other scripts' font sets a capital's diaeresis or breve far above it.</summary>
    public const float raisedDescLineSpacing = 2f;

    public GameObject? titleText, titleChineseText, titleFull, titleChineseFull, sorvane, sorvaneChinese;
    public UiText? pressTip, desc;
    public GameModePanel? gameMode;
    public MainMenuPanel? mainMenu;
    public AiSettingPanel? aiSetting;
    public TitlePanelState state;

    bool isShown;
    readonly WaitSeconds beforeFullTitle = new(titleDelay);
    static readonly Action noCallback = () => { };

    public override void OnEnable()
    {
        if (!isShown)
        {
            isShown = true;
            StartRoutine(FirstShow());
            return;
        }
        if (mainMenu != null && mainMenu.gameObject.activeSelf) state = TitlePanelState.MainMenu;
        ShowCredits(state);
    }

    IEnumerator FirstShow()
    {
        state = TitlePanelState.Crossing;
        if (pressTip != null)
        {
            GameConfig.SetFont(pressTip);
            pressTip.text = TextManager.Get("PressTip");
        }
        if (desc != null)
        {
            GameConfig.SetFont(desc, TextManager.isTallScript ? tallDescLineSpacing
                : TextManager.isRaisedScript ? raisedDescLineSpacing : descLineSpacing);
            desc.text = Credits();
        }
        pressTip?.gameObject.SetActive(true);
        gameMode?.gameObject.SetActive(false);
        mainMenu?.gameObject.SetActive(false);
        aiSetting?.gameObject.SetActive(false);
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.Title, noCallback);
        Sfx.inst?.Play(Sfx.inst.onTitle);
        bool chinese = TextManager.isChinese;
        Show(titleText, false); Show(titleChineseText, false); Show(titleFull, false);
        Show(titleChineseFull, false); Show(sorvane, false); Show(sorvaneChinese, false);
        Show(chinese ? titleChineseText : titleText, true);
        yield return beforeFullTitle;
        Show(chinese ? titleChineseText : titleText, false);
        Show(chinese ? titleChineseFull : titleFull, true);
        Show(chinese ? sorvaneChinese : sorvane, true);
        state = TitlePanelState.PressStart;
    }

    static void Show(GameObject? go, bool on) => go?.SetActive(on);

    /// <summary>In a tall script the computer setting's title and four rows need the credit
    /// lines' room, so the credits step aside while it shows.</summary>
    void ShowCredits(TitlePanelState panelState) =>
        desc?.gameObject.SetActive(!(TextManager.isTallScript && panelState == TitlePanelState.AiSetting));

    /// <summary>The credit lines: the original's makers, the version, the remake's author and,
    /// for a translated language, its translators.</summary>
    public static string Credits() =>
        TextManager.Get("OrlenzaTip") + "\nV" + Release(App.version).ToUpperInvariant() + " "
        + TextManager.Get("AutherTip").Replace("\\n", "\n") + TranslatorLine();

    /// <summary>The version without its build metadata (the part after '+').</summary>
    static string Release(string version)
    {
        int plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }

    /// <summary>Empty for English and Chinese; otherwise "TranslateBy" and the translators of the
    /// language chosen (in Auto, the Auto entry).</summary>
    public static string TranslatorLine()
    {
        if (TextManager.isEnglish || TextManager.isChinese) return "";
        return "\n" + TextManager.Get("TranslateBy") + "  " + TranslatorConfig.GetTranslator(TextManager.gameLanguage);
    }

    public void SwitchPanel(TitlePanelState panelState)
    {
        pressTip?.gameObject.SetActive(panelState == TitlePanelState.PressStart);
        ShowCredits(panelState);
        mainMenu?.gameObject.SetActive(panelState == TitlePanelState.MainMenu);
        gameMode?.gameObject.SetActive(panelState == TitlePanelState.Mode);
        aiSetting?.gameObject.SetActive(panelState == TitlePanelState.AiSetting);
        state = panelState;
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    public override void OnPressStart()
    {
        Log.Info("OnPressStart");
        if (state == TitlePanelState.PressStart) SwitchPanel(TitlePanelState.Mode);
    }

    // The four link buttons of the original do nothing here.
    public void OnBilibiliBtn() { }
    public void OnYoutubeBtn() { }
    public void OnWeiboBtn() { }
    public void OnTwitterBtn() { }
}
