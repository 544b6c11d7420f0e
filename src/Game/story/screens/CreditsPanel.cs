using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The credits roll after the story's ending: 22 pages of roles and thanks typed one
/// after another, the maker's name typed beside the role pages, each supporter channel's list
/// typed line by line, then the players' fighters performing a finishing move over their scores,
/// the play time and the closing line. Start leaves for the teaser.</summary>
public sealed class CreditsPanel : NarrativeDisplayer
{
    public const int pageCount = 22, extraWidgetCount = 14, extraTextCount = 10;
    public const float pageLineSpacing = 1.28f;
    /// <summary>Seconds a page stands after typing, a name page before its name, a supporter line.</summary>
    public const double pageStand = 3, beforeName = 1, supporterLineStand = 3;
    /// <summary>The sorting layer the camera keeps while the roll shows: only the finale's fighters.</summary>
    public const string finaleLayer = "UI";
    public const int finaleOrder = 1;
    public const int firstChannelPage = 11, lastChannelPage = 18, makerPage = 3, lastPage = 21;

    public UiText?[] pages = new UiText?[pageCount];
    /// <summary>Where players 1 to 3 stand at the end, from the camera's centre.</summary>
    public Vector3[] poses = new Vector3[3];
    public UiText?[] scores = new UiText?[3];
    public UiText? usedTime;
    /// <summary>0 to 4 the maker's name beside pages 1, 3, 5, 7 and 8; 5 to 12 the channel titles
    /// of pages 11 to 18; 13 the closing line.</summary>
    public UiText?[] extras = new UiText?[extraWidgetCount];
    public GameObject?[] socialBtns = Array.Empty<GameObject?>();
    public bool isEnd, isAllowSkip;
    public string[] staffContents = new string[pageCount];
    public string[] extraContents = new string[extraTextCount];
    public CreditsConfig people = new();
    /// <summary>The finale's fighters, gone when the panel is.</summary>
    public readonly List<AvatarController> performers = new(3);

    /// <summary>The title keys of the eight supporter channels, in page order.</summary>
    public static readonly string[] channelKeys = { "ForumFans", "Weibo", "Twitter", "IndieFans", "PatronFans", "SupporterFans", "Youtube", "Bilibili" };
    static readonly PlayerConsole[] slots = { PlayerConsole.P1, PlayerConsole.P2, PlayerConsole.P3 };

    Routine? roll, listLineWait;
    bool isListShown, isCulling, wasAutoCamera;
    int maskBefore;
    string erasing = "";
    readonly Action onListEnd, onLeaveDark;
    readonly Func<float> getErased;
    readonly Action<float> setErased;
    float erased;

    public CreditsPanel()
    {
        onListEnd = OnListEnd;
        onLeaveDark = OnLeaveDark;
        getErased = () => erased;
        setErased = SetErased;
    }

    public override void Awake()
    {
        if (!TextManager.isEnglish)
        {
            for (int i = 0; i < pages.Length; i++) if (pages[i] != null) GameConfig.SetFont(pages[i]!, GameConfig.RowSpacing(pageLineSpacing), 0);
            for (int i = 0; i < extras.Length; i++) if (extras[i] != null) GameConfig.SetFont(extras[i]!);
            if (usedTime != null) GameConfig.SetFont(usedTime);
        }
        BuildTexts();
    }

    static string T(string key) => TextManager.Get(key);

    /// <summary>The page and extra texts from the text keys and the designer's names.</summary>
    public void BuildTexts()
    {
        CreditsConfig p = people;
        staffContents[0] = T("Staff");
        staffContents[1] = T("Planner") + "\n  " + p.plannerInitials;
        staffContents[2] = T("Programmer");
        staffContents[3] = T("TESSALY");
        staffContents[4] = T("ObjDesigner");
        staffContents[5] = string.Join("\n", p.objectDesigners);
        staffContents[6] = T("ScrollDesigner") + Indented(p.scrollDesigners);
        staffContents[7] = string.Join("\n", p.stageDesigners);
        staffContents[8] = T("SoundCompose") + Indented(p.soundComposers);
        staffContents[9] = T("SpecialThanks") + "\n" + T("Patrons") + "\n" + T("Translators");
        staffContents[10] = T("Testers") + "\n" + T("Retweeters") + "\n" + T("AndAllFans");
        for (int i = firstChannelPage; i <= lastChannelPage; i++) staffContents[i] = "";
        staffContents[19] = string.Join("\n", p.thanksLines) + "\n" + T("And") + "\n" + T("OrlenzaAllStaff");
        staffContents[20] = " " + T("ThankYou") + "\n    " + T("For") + "\n" + T("YourPlaying");
        staffContents[21] = T("PresentByOrlenza");
        // Names left empty leave no rows of blanks to type.
        for (int i = 0; i < staffContents.Length; i++) staffContents[i] = staffContents[i].TrimEnd();
        extraContents[0] = T("TESSALY");
        for (int k = 1; k <= channelKeys.Length; k++) extraContents[k] = T(channelKeys[k - 1]);
        extraContents[9] = T("RemadeByTessaly") + TitlePanel.TranslatorLine();
    }

    static string Indented(string[] names)
    {
        string text = "";
        for (int i = 0; i < names.Length; i++) text += "\n    " + names[i];
        return text;
    }

    public override void OnEnable()
    {
        isEnd = false;
        isListShown = false;
        Bgm.inst?.Play(BgmType.Stage03Start, BgmType.Stage03Loop);
        for (int i = 0; i < extras.Length; i++) if (extras[i] != null) extras[i]!.text = "";
        for (int i = 0; i < pages.Length; i++) pages[i]?.gameObject.SetActive(false);
        for (int i = 0; i < scores.Length; i++) if (scores[i] != null) scores[i]!.text = "";
        if (usedTime != null) usedTime.text = "";
        for (int i = 0; i < socialBtns.Length; i++) socialBtns[i]?.SetActive(false);
        CullWorld(true);
        roll = StartRoutine(Roll(), roll);
    }

    /// <summary>Hidden, the roll leaves nothing behind: no routine, no typing, no performer.</summary>
    public override void OnDisable()
    {
        Clear();
        StopAllRoutines();
        for (int i = 0; i < pages.Length; i++) if (pages[i] != null) scene.tweens.KillTarget(pages[i]!);
        for (int i = 0; i < extras.Length; i++) if (extras[i] != null) scene.tweens.KillTarget(extras[i]!);
        scene.tweens.KillTarget(this);
        for (int i = 0; i < performers.Count; i++) if (performers[i].IsAlive()) performers[i].gameObject.Destroy();
        performers.Clear();
        CullWorld(false);
    }

    /// <summary>While the roll shows, the camera draws only the finale's layer: the stage left
    /// behind the ending stays out of sight.</summary>
    void CullWorld(bool on)
    {
        CameraManager? camera = CameraManager.inst;
        if (camera == null || on == isCulling) return;
        isCulling = on;
        // The camera stands still too: the fighters of the finale must not scroll it.
        GameController? game = GameController.inst;
        if (on)
        {
            maskBefore = camera.litMask;
            camera.SetLitMask(1 << SortingLayers.Define(finaleLayer));
            wasAutoCamera = game?.isAutoCamera ?? false;
            if (game != null) game.isAutoCamera = false;
        }
        else
        {
            camera.SetLitMask(maskBefore);
            if (game != null) game.isAutoCamera = wasAutoCamera;
        }
    }

    public static bool IsChannelPage(int page) => page >= firstChannelPage && page <= lastChannelPage;

    /// <summary>A channel without supporters is passed over: an empty list would type nothing for ever.</summary>
    public bool IsPageSkipped(int page) => IsChannelPage(page) && string.IsNullOrWhiteSpace(people.SupporterList(page - firstChannelPage + 1));

    static float TypeTime(string text) => GameTime.fixedDeltaTime * text.Length;

    /// <summary>Types <paramref name="text"/> into the widget over its typing time, which it returns.</summary>
    float Type(UiText? widget, string text)
    {
        float t = TypeTime(text);
        if (widget == null) return t;
        widget.text = "";
        scene.tweens.TypeText(widget, text, t, richText: true).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Frame);
        return t;
    }

    static WaitSeconds For(double seconds) => new(seconds);

    IEnumerator Roll()
    {
        isAllowSkip = true;
        for (int i = 0; i < pages.Length; i++)
        {
            if (IsPageSkipped(i)) continue;
            UiText? page = pages[i];
            string text = staffContents[i];
            page?.gameObject.SetActive(true);
            if (page != null) page.text = "";
            float t = TypeTime(text);
            if (text.Length > 0 && i != makerPage) Type(page, text);
            switch (i)
            {
                case 1: case 5: case 7: case 8:
                    yield return For(t + beforeName);
                    yield return For(Type(extras[NameWidget(i)], extraContents[0]) + pageStand);
                    break;
                case makerPage:
                    yield return For(Type(extras[1], extraContents[0]) + pageStand);
                    break;
                case >= firstChannelPage and <= lastChannelPage:
                    int k = i - (firstChannelPage - 1);
                    yield return For(Type(extras[k + 4], extraContents[k]));
                    content = page;
                    onClosed = onListEnd;
                    isListShown = true;
                    ShowBlock(Spaced(k, people.SupporterList(k)));
                    while (isListShown) yield return null;
                    break;
                case lastPage:
                    yield return For(t + beforeName);
                    yield return Finale(page, text, t);
                    yield break;
                default:
                    yield return For(t + pageStand);
                    break;
            }
            page?.gameObject.SetActive(false);
        }
    }

    static int NameWidget(int page) => page switch { 1 => 0, 5 => 2, 7 => 3, _ => 4 };

    /// <summary>A channel's list as it is typed: most lists get wide gaps between names, the third
    /// is run into one line, the seventh stands as written.</summary>
    public static string Spaced(int channel, string list) => channel switch
    {
        3 => list.Replace("\n", "        ", StringComparison.Ordinal),
        7 => list,
        _ => list.Replace(" ", "    ", StringComparison.Ordinal),
    };

    public override void OnLineEnd() => listLineWait = StartRoutine(SupporterLineWait(), listLineWait);

    IEnumerator SupporterLineWait()
    {
        yield return For(supporterLineStand);
        if (rest.Length > 0) ShowBlock(rest);
        else Close();
    }

    void OnListEnd()
    {
        content?.gameObject.SetActive(false);
        isListShown = false;
    }

    IEnumerator Finale(UiText? page, string text, float t)
    {
        erasing = text;
        erased = text.Length;
        if (page != null) scene.tweens.To(getErased, setErased, 0f, t).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Frame).SetTarget(this);
        yield return For(t);
        Type(extras[13], extraContents[9]);
        GameConfig? config = GameController.inst?.config;
        CharacterManager? registry = CharacterManager.inst;
        int players = config?.player ?? 1;
        for (int i = 0; i < slots.Length; i++)
        {
            if (i > 0 && (players <= i || registry == null || !registry.IsPlayerAlive(slots[i]))) continue;
            PlayerData? data = registry?.GetPlayerData(slots[i]);
            AvatarController? fighter = Perform(data, i);
            if (fighter != null)
            {
                yield return For(GameTime.fixedStepSeconds);
                FinishingMoves.Play(fighter);
            }
            if (scores[i] != null) scores[i]!.text = config?.isShowScore == true && data != null ? T("Score") + "\n" + data.score : "";
        }
        for (int i = 0; i < socialBtns.Length; i++) socialBtns[i]?.SetActive(true);
        if (usedTime != null)
        {
            TimeSpan played = GameController.inst?.timerSys?.playedTime ?? TimeSpan.Zero;
            usedTime.text = config?.isShowUsedTime == true ? T("UsedTime") + " " + Hud.PlayTimeText(played) : "";
        }
        isEnd = true;
    }

    void SetErased(float characters)
    {
        erased = characters;
        UiText? page = pages[lastPage];
        if (page == null) return;
        int n = Math.Clamp((int)MathF.Ceiling(characters), 0, erasing.Length);
        page.text = erasing[..n];
    }

    /// <summary>A copy of the player's fighter standing at its place before the camera, drawn
    /// over the roll; none when the character has no template.</summary>
    AvatarController? Perform(PlayerData? data, int place)
    {
        CharacterManager? registry = CharacterManager.inst;
        if (data == null || registry == null) return null;
        AvatarController? template = registry.GetCharacter(data.character);
        if (template == null)
        {
            Log.Warning("Credits: no character template for " + data.character + "; player " + data.console + " performs nothing.");
            return null;
        }
        Vector3 centre = CameraManager.inst?.gameObject.position ?? Vector3.Zero;
        Vector3 at = new(centre.X + poses[place].X, poses[place].Y, poses[place].Y);
        AvatarController fighter = scene.Clone(template.gameObject, gameObject, at, active: true).GetComponent<AvatarController>()!;
        fighter.SwitchControl(AvatarControlType.Drama);
        GameController.FixZ(fighter.gameObject);
        fighter.SetSortingLayer(finaleLayer, finaleOrder);
        performers.Add(fighter);
        return fighter;
    }

    /// <summary>Leaves the credits for the teaser, or for the trailer scene when Quorro was in the team.</summary>
    public void OnStartBtn()
    {
        if (!isAllowSkip) return;
        isAllowSkip = false;
        Sfx.inst?.Play(Sfx.inst.onSelected);
        CameraManager? camera = CameraManager.inst;
        if (camera != null) camera.CrossToDark(onLeaveDark, CameraManager.fadeStageSteps);
        else OnLeaveDark();
    }

    void OnLeaveDark()
    {
        Bgm.inst?.aus?.Stop();
        if (CharacterManager.inst?.team.IsContainCharacter(CharacterType.Quorro) ?? false) App.LoadScene(MobileTrailer.sceneName);
        else UiController.inst?.ShowPanel(PanelType.Trailer, null, null, true, true);
    }

    // The link buttons of the original lead nowhere here.
    public void OnBilibiliBtn() { }
    public void OnYoutubeBtn() { }
    public void OnWeiboBtn() { }
    public void OnTwitterBtn() { }
    public void OnTikTokBtn() { }
}
