using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The opening story between the logo and the title: five talks in five parts, the city
/// and the boss's portrait behind the second, the bay behind the fourth, a fade to dark between
/// parts. Every line goes on by itself, timed against the intro music so the story keeps pace
/// with it. Any player's Start, or the keyboard's B, skips to the title.</summary>
public sealed class IntroPanel : NarrativeDisplayer
{
    /// <summary>Seconds a line stands when no music is loaded.</summary>
    public const double noClipWait = 2.9;
    /// <summary>The share of the music each line gets, by language.</summary>
    public const int latinShare = 8, chineseShare = 11;
    /// <summary>Fixed-step lengths taken off each line's share.</summary>
    public const int shareTrimSteps = 12;
    public const int parts = 5;

    public GameObject? bkg1, wexmoor, bkg2;
    public bool isSkiped;
    /// <summary>The part on screen, 0 to 4.</summary>
    public int part;

    Routine? partRoutine, lineWait;
    /// <summary>Counts the showings; a fade started in an earlier one finds the count moved on.</summary>
    int showing, fadeShowing;
    readonly Action onPartEnd, onPartDark;
    static readonly Talk[] talks = { NarrativeConfig.intro1, NarrativeConfig.intro2, NarrativeConfig.intro3, NarrativeConfig.intro4, NarrativeConfig.intro5 };

    public IntroPanel()
    {
        onPartEnd = OnPartEnd;
        onPartDark = OnPartDark;
    }

    public override void OnEnable()
    {
        showing++;
        isSkiped = false;
        part = 0;
        Show(bkg1, false);
        Show(wexmoor, false);
        Show(bkg2, false);
        StartTalk(talks[0], onPartEnd);
    }

    /// <summary>Hidden, the panel leaves nothing running: no line typing on, no wait, no part.</summary>
    public override void OnDisable()
    {
        Clear();
        StopAllRoutines();
    }

    static void Show(GameObject? go, bool on) => go?.SetActive(on);

    public override void OnLineEnd() => lineWait = StartRoutine(LineWait(), lineWait);

    IEnumerator LineWait()
    {
        double seconds = LineWaitSeconds(current.Length);
        if (seconds > 0) yield return new WaitSeconds(seconds);
        else yield return null;
        if (rest.Length > 0) ShowBlock(rest);
        else Close();
    }

    /// <summary>How long a line of <paramref name="characters"/> stands once typed: its share of
    /// the music playing now, less its typing time and twelve fixed steps.</summary>
    public double LineWaitSeconds(int characters)
    {
        AudioClip? clip = Bgm.inst?.aus?.clip;
        if (clip == null) return noClipWait;
        int share = TextManager.isChinese ? chineseShare : latinShare;
        return clip.length / share - GetShowTime(characters) - shareTrimSteps * GameTime.fixedDeltaTime;
    }

    /// <summary>The last line stays up until the next part clears it.</summary>
    public override void Close() => onClosed?.Invoke();

    void OnPartEnd()
    {
        fadeShowing = showing;
        CameraManager? camera = CameraManager.inst;
        if (camera != null) camera.CrossToDark(onPartDark, CameraManager.fadeStageSteps);
        else OnPartDark();
    }

    void OnPartDark()
    {
        if (isSkiped || fadeShowing != showing || !gameObject.activeInHierarchy) return;
        Clear();
        if (part == 1)
        {
            Show(bkg1, false);
            Show(wexmoor, false);
        }
        else if (part == 3) Show(bkg2, false);
        part++;
        if (part >= parts)
        {
            UiController.inst?.ShowPanel(PanelType.Title, null, null, true, true);
            return;
        }
        partRoutine = StartRoutine(Part(part), partRoutine);
    }

    IEnumerator Part(int index)
    {
        switch (index)
        {
            case 1:
                Lift();
                Bgm.inst?.Play(BgmType.Intro, false);
                Show(bkg1, true);
                yield return Steps(1);
                Show(wexmoor, true);
                break;
            case 2:
                yield return Steps(6);
                Lift();
                break;
            case 3:
                yield return Steps(12);
                Lift();
                Show(bkg2, true);
                yield return Steps(1);
                break;
            default:
                yield return Steps(6);
                Lift();
                break;
        }
        StartTalk(talks[index], onPartEnd);
    }

    static WaitSeconds Steps(int steps) => new(steps * GameTime.fixedStepSeconds);

    static void Lift() => CameraManager.inst?.SetDark(false);

    public void Skip()
    {
        if (isSkiped) return;
        isSkiped = true;
        Clear();
        StopRoutine(partRoutine);
        StopRoutine(lineWait);
        UiController.inst?.ShowPanel(PanelType.Title, null, null, true, true);
    }
}
