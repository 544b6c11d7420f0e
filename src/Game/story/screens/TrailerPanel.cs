using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The teaser after the credits: a phone rings in the dark, the title comes up, a remix
/// starts, the fighters appear one by one, the year and the evolution logo follow, and the game
/// scene is loaded afresh. It runs once per scene and cannot be skipped.</summary>
public sealed class TrailerPanel : Component
{
    public const string year = "202?";
    public const double titleAt = 3, fullTitleAt = 6, subtitleOffAt = 7.5, remixAt = 8, yearAt = 26, evoAt = 30, endAt = 33;
    /// <summary>The last three come in one second apart, in this order.</summary>
    public static readonly (double at, int character)[] closingTimes = { (27, 8), (28, 10), (29, 9) };

    public GameObject? title, titleEn, titleFull, titleFullEn, sorvane, sorvaneEn, evo, evoEn;
    public GameObject? evoAnim, evoEnAnim;
    public UiText? desc;
    public GameObject?[] characters = Array.Empty<GameObject?>();
    public AudioSource? aus;
    public AudioClip? phone, remix;

    /// <summary>The timetable: seconds from the first show at which each step runs.</summary>
    public static readonly double[] steps =
    {
        // Characters 0 to 7 come in two seconds apart from 10 s.
        0, titleAt, fullTitleAt, subtitleOffAt, remixAt, 10, 12, 14, 16, 18, 20, 22, 24, yearAt, 27, 28, 29, evoAt, endAt,
    };
    const int firstLineUp = 5, yearStep = 13, firstClosing = 14;

    bool isStarted;
    /// <summary>The next step of the timetable; a showing again goes on from it.</summary>
    int next;
    double startedAt, mark;
    Routine? run;
    readonly WaitUntil atMark;
    readonly Action onDark = () => App.LoadScene(GameSceneBuilder.sceneName);

    public TrailerPanel() => atMark = new WaitUntil(() => scene.time.time - startedAt + 1e-9 >= mark);

    /// <summary>The timetable runs once a scene, from the first show. The panel shown again (as a
    /// scene that opens on it does when it starts) goes on where it was, nothing done twice.</summary>
    public override void OnEnable()
    {
        if (next >= steps.Length) return;
        if (!isStarted)
        {
            isStarted = true;
            startedAt = scene.time.time;
        }
        run = StartRoutine(Run(), run);
    }

    IEnumerator Run()
    {
        while (next < steps.Length)
        {
            mark = steps[next];
            yield return atMark;
            int step = next++;
            Do(step);
        }
    }

    static void Show(GameObject? go, bool on) => go?.SetActive(on);

    void Do(int step)
    {
        bool chinese = TextManager.isChinese;
        switch (step)
        {
            case 0:
                GameObject?[] pictures = { title, titleEn, titleFull, titleFullEn, sorvane, sorvaneEn, evo, evoEn, evoAnim, evoEnAnim };
                for (int i = 0; i < pictures.Length; i++) Show(pictures[i], false);
                for (int i = 0; i < characters.Length; i++) Show(characters[i], false);
                if (desc != null) desc.text = "";
                aus?.PlayOneShot(phone);
                break;
            case 1:
                Show(chinese ? title : titleEn, true);
                break;
            case 2:
                Show(chinese ? title : titleEn, false);
                Show(chinese ? titleFull : titleFullEn, true);
                Show(chinese ? sorvane : sorvaneEn, true);
                break;
            case 3:
                Show(chinese ? sorvane : sorvaneEn, false);
                break;
            case 4:
                aus?.PlayOneShot(remix);
                break;
            case yearStep:
                if (desc != null) desc.text = year;
                break;
            case >= firstLineUp and < yearStep:
                Show(Character(step - firstLineUp), true);
                break;
            case >= firstClosing and < firstClosing + 3:
                Show(Character(closingTimes[step - firstClosing].character), true);
                break;
            case 17:
                Show(chinese ? evoAnim : evoEnAnim, true);
                break;
            default:
                CameraManager? camera = CameraManager.inst;
                if (camera != null) camera.CrossToDark(onDark, CameraManager.fadeStageSteps);
                else onDark();
                break;
        }
    }

    GameObject? Character(int i) => i < characters.Length ? characters[i] : null;
}
