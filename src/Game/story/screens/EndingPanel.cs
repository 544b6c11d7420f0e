using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The ending: it counts the clear, grants the fighters this run earned (by who was on
/// the players' side and the difficulty) and saves them, then in the story plays three pictures:
/// the Bay after the fight, the team at dawn with the closing word, and the partners this ending
/// unlocked; then the credits. After a boss rush it only counts the clear, grants its fighter and
/// starts the game again. Every line goes on by itself.</summary>
public sealed class EndingPanel : NarrativeDisplayer
{
    /// <summary>Seconds a typed line stands, and the closing word before player 1 may go on.</summary>
    public const float lineWaitSeconds = 1.6f, endWaitSeconds = 3f;
    /// <summary>Fixed-step lengths before pictures 1 and 3, and before picture 2.</summary>
    public const int pictureSteps = 11, teamPictureSteps = 10;

    public GameObject? bkg1, gorvath, bkg2;
    public GameObject? brask, tovin, quorro, velka, drummet, trondel, kazran, mireya, mireya02, fausk, remko, bramwick;
    public GameObject? velkaWithShadow, drummetWithShadow, trondelWithShadow, kazranWithShadow, fauskWithShadow, bramwickWithShadow;
    public GameObject? mireyaWithShadow, mireya02WithShadow;
    /// <summary>Where the partners stand, by the order they are shown; only x is taken.</summary>
    public Vector3[] poses = Array.Empty<Vector3>();
    /// <summary>Where the optional team portraits of picture 2 stand, by the order they are shown.</summary>
    public Vector2[] teamPoses = Array.Empty<Vector2>();
    public UiText? end;
    public bool isAnimEnd, isAllowSkip;
    public readonly List<CharacterType> unlocked = new(7);

    /// <summary>The partners picture 3 can show, in the order it shows them.</summary>
    public static readonly CharacterType[] partnerOrder =
    {
        CharacterType.VelkaEvo, CharacterType.TrondelEvo, CharacterType.OndrisaEvo, CharacterType.KazranEvo, CharacterType.Fausk,
        CharacterType.ZubergEvo,
    };

    /// <summary>The unlocks a story clear grants, in the order they are judged: who must be on
    /// the players' side (none for the difficulty's rule) and the fighter it unlocks.</summary>
    public static readonly (CharacterType holder, CharacterType unlock)[] storyUnlocks =
    {
        (CharacterType.None, CharacterType.Quorro),
        (CharacterType.Brask, CharacterType.VelkaEvo),
        (CharacterType.Tovin, CharacterType.TrondelEvo),
        (CharacterType.Gorvath, CharacterType.OndrisaEvo),
        (CharacterType.TrondelEvo, CharacterType.KazranEvo),
        (CharacterType.OndrisaEvo, CharacterType.Fausk),
        (CharacterType.VelkaEvo, CharacterType.ZubergEvo),
    };

    /// <summary>What the fade to black under way leads to; a fade that a continue overtook finds
    /// another step here and does nothing when it is dark.</summary>
    enum DarkStep { None, Picture2, Picture3, Credits, Reload }

    bool hasShown;
    DarkStep pendingDark;
    Routine? picture, lineWait, closing;
    readonly Action onPicture1End, onPicture1Dark, onPicture2End, onPicture3Dark, onPicture3End, onCreditsDark, onReloadDark;

    public EndingPanel()
    {
        onPicture1End = () => CrossToDark(DarkStep.Picture2, onPicture1Dark!);
        onPicture1Dark = () =>
        {
            if (!IsDarkFor(DarkStep.Picture2)) return;
            Show(bkg1, false);
            picture = StartRoutine(Picture2(), picture);
        };
        onPicture2End = () =>
        {
            if (IsInTeam(CharacterType.Mireya))
            {
                Show(mireya, false);
                Show(mireya02, true);
            }
            closing = StartRoutine(ClosingWord(), closing);
        };
        onPicture3Dark = () =>
        {
            if (!IsDarkFor(DarkStep.Picture3)) return;
            Clear();
            if (end != null) end.text = "";
            HideTeam();
            Show(bkg2, false);
            Show(gorvath, false);
            picture = StartRoutine(Picture3(), picture);
        };
        onPicture3End = () => CrossToDark(DarkStep.Credits, onCreditsDark!);
        onCreditsDark = () =>
        {
            if (!IsDarkFor(DarkStep.Credits)) return;
            Show(bkg1, false);
            HidePartners();
            ShowCredits();
        };
        onReloadDark = () =>
        {
            if (IsDarkFor(DarkStep.Reload)) App.LoadScene("Game");
        };
    }

    public override void OnEnable()
    {
        GameController? game = GameController.inst;
        GameConfig? config = game?.config;
        if (!hasShown)
        {
            hasShown = true;
            if (end != null) GameConfig.SetFont(end);
            if (game != null) game.isGameStarted = false;
        }
        if (config != null) config.Cleared = config.cleared + 1;
        NarrativeConfig.Init();
        if (config?.gameMode == GameMode.Story) GrantStoryUnlocks();
        else if (config?.gameMode == GameMode.BossRush && !SaveManager.IsUnlockedCharacter((int)CharacterType.Remko))
        {
            SaveManager.UnlockCharacter((int)CharacterType.Remko);
            Log.Info(CharacterType.Remko + " unlocked!");
        }
        isAnimEnd = false;
        pendingDark = DarkStep.None;
        if (end != null) end.text = "";
        Clear();
        Show(bkg1, false);
        Show(gorvath, false);
        Show(bkg2, false);
        HideTeam();
        HidePartners();
        if (config?.gameMode == GameMode.Story) picture = StartRoutine(Picture1(), picture);
        else OnContinueBtn();
    }

    /// <summary>Hidden, the panel leaves nothing running.</summary>
    public override void OnDisable()
    {
        Clear();
        StopAllRoutines();
    }

    /// <summary>The story's unlock rules in order; each one that holds is saved, and a partner's
    /// unlock is kept for picture 3.</summary>
    void GrantStoryUnlocks()
    {
        for (int i = 0; i < storyUnlocks.Length; i++)
        {
            var (holder, unlock) = storyUnlocks[i];
            bool holds = holder == CharacterType.None ? SaveManager.GameLevel > (int)GameLevel.Very_Hard : IsInTeam(holder);
            if (!holds || SaveManager.IsUnlockedCharacter((int)unlock)) continue;
            SaveManager.UnlockCharacter((int)unlock);
            if (unlock != CharacterType.Quorro && !unlocked.Contains(unlock)) unlocked.Add(unlock);
            if (unlock != CharacterType.ZubergEvo) Log.Info(unlock + " unlocked!");
        }
    }

    static bool IsInTeam(CharacterType c) => CharacterManager.inst?.team.IsContainCharacter(c) ?? false;

    static void Show(GameObject? go, bool on) => go?.SetActive(on);

    bool IsDarkFor(DarkStep step)
    {
        if (pendingDark != step) return false;
        pendingDark = DarkStep.None;
        return true;
    }

    static WaitSeconds Steps(int steps) => new(steps * GameTime.fixedStepSeconds);

    void CrossToDark(DarkStep step, Action onDark)
    {
        pendingDark = step;
        CameraManager? camera = CameraManager.inst;
        if (camera != null) camera.CrossToDark(onDark, CameraManager.fadeStageSteps);
        else onDark();
    }

    IEnumerator Picture1()
    {
        isAllowSkip = true;
        Bgm.inst?.Play(BgmType.Final, false);
        yield return Steps(pictureSteps);
        Show(bkg1, true);
        yield return Steps(1);
        Show(gorvath, true);
        StartTalk(NarrativeConfig.ending1, onPicture1End);
    }

    IEnumerator Picture2()
    {
        yield return Steps(teamPictureSteps);
        Show(bkg2, true);
        CameraManager.inst?.SetDark(false);
        yield return Steps(1);
        Show(brask, true);
        Show(tovin, true);
        int place = 0;
        ShowTeamPortrait(CharacterType.VelkaEvo, velka, ref place);
        ShowTeamPortrait(CharacterType.Quorro, quorro, ref place);
        ShowTeamPortrait(CharacterType.OndrisaEvo, drummet, ref place);
        ShowTeamPortrait(CharacterType.TrondelEvo, trondel, ref place);
        ShowTeamPortrait(CharacterType.KazranEvo, kazran, ref place);
        if (ShowTeamPortrait(CharacterType.Mireya, mireya, ref place))
        {
            Show(mireya02, false);
            Place(mireya02, place - 1);
        }
        ShowTeamPortrait(CharacterType.Fausk, fausk, ref place);
        ShowTeamPortrait(CharacterType.Remko, remko, ref place);
        ShowTeamPortrait(CharacterType.ZubergEvo, bramwick, ref place);
        StartTalk(NarrativeConfig.ending2, onPicture2End);
    }

    bool ShowTeamPortrait(CharacterType c, GameObject? portrait, ref int place)
    {
        if (!IsInTeam(c)) return false;
        Show(portrait, true);
        Place(portrait, place++);
        return true;
    }

    void Place(GameObject? portrait, int place)
    {
        UiImage? image = portrait?.GetComponent<UiImage>();
        if (image != null && place < teamPoses.Length) image.pixelPosition = teamPoses[place];
    }

    IEnumerator ClosingWord()
    {
        string word = TextManager.Get("End");
        if (end != null)
        {
            end.text = "";
            scene.tweens.TypeText(end, word, GameTime.fixedDeltaTime * word.Length * printInterval, false).SetEase(Ease.Linear)
                .SetUpdate(TweenUpdate.Frame).SetTarget(this);
        }
        yield return new WaitSeconds(endWaitSeconds);
        isAnimEnd = true;
        Log.Info("The end");
    }

    IEnumerator Picture3()
    {
        yield return Steps(pictureSteps);
        CameraManager.inst?.SetDark(false);
        Show(bkg1, true);
        yield return Steps(1);
        int place = 0;
        for (int i = 0; i < partnerOrder.Length; i++)
        {
            if (!unlocked.Contains(partnerOrder[i])) continue;
            GameObject? partner = Partner(partnerOrder[i]);
            Show(partner, true);
            UiImage? image = partner?.GetComponent<UiImage>();
            if (image != null && place < poses.Length) image.pixelPosition = new Vector2(poses[place].X, image.pixelPosition.Y);
            place++;
        }
        StartTalk(NarrativeConfig.ending3, onPicture3End);
    }

    public GameObject? Partner(CharacterType c) => c switch
    {
        CharacterType.VelkaEvo => velkaWithShadow,
        CharacterType.TrondelEvo => trondelWithShadow,
        CharacterType.OndrisaEvo => drummetWithShadow,
        CharacterType.KazranEvo => kazranWithShadow,
        CharacterType.Fausk => fauskWithShadow,
        CharacterType.ZubergEvo => bramwickWithShadow,
        _ => null,
    };

    void HideTeam()
    {
        foreach (GameObject? p in new[] { brask, tovin, quorro, velka, drummet, trondel, kazran, mireya, mireya02, fausk, remko, bramwick })
            Show(p, false);
    }

    void HidePartners()
    {
        foreach (GameObject? p in new[] { velkaWithShadow, drummetWithShadow, trondelWithShadow, kazranWithShadow, fauskWithShadow, bramwickWithShadow,
                     mireyaWithShadow, mireya02WithShadow })
            Show(p, false);
    }

    public override void OnLineEnd() => lineWait = StartRoutine(LineWait(), lineWait);

    IEnumerator LineWait()
    {
        yield return new WaitSeconds(lineWaitSeconds);
        OnConfirmed();
    }

    /// <summary>Leaves the ending: to picture 3 when a partner was unlocked, else to the credits
    /// in the story, else the game starts again. What the picture shown had pending is stopped,
    /// so a skipped picture never runs on over the next.</summary>
    public void OnContinueBtn()
    {
        isAnimEnd = isAllowSkip = false;
        Clear();
        StopRoutine(picture);
        StopRoutine(lineWait);
        StopRoutine(closing);
        scene.tweens.KillTarget(this);
        bool hasPartner = false;
        for (int i = 0; i < partnerOrder.Length; i++) hasPartner |= unlocked.Contains(partnerOrder[i]);
        pendingDark = DarkStep.None;
        if (hasPartner) CrossToDark(DarkStep.Picture3, onPicture3Dark);
        else if (GameController.inst?.config?.gameMode == GameMode.Story) ShowCredits();
        else CrossToDark(DarkStep.Reload, onReloadDark);
    }

    static void ShowCredits() => UiController.inst?.ShowPanel(PanelType.Credits, null, null, true, true);
}
