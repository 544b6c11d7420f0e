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
    /// <summary>When characters 0 to 7 come in, one each.</summary>
    public static readonly double[] lineUpTimes = { 10, 12, 14, 16, 18, 20, 22, 24 };
    /// <summary>The last three come in one second apart, in this order.</summary>
    public static readonly (double at, int character)[] closingTimes = { (27, 8), (28, 10), (29, 9) };

    public GameObject? title, titleEn, titleFull, titleFullEn, sorvane, sorvaneEn, evo, evoEn;
    public GameObject? evoAnim, evoEnAnim;
    public UiText? desc;
    public GameObject?[] characters = Array.Empty<GameObject?>();
    public AudioSource? aus;
    public AudioClip? phone, remix;

    bool isStarted;
    double startedAt, mark;
    readonly WaitUntil atMark;
    readonly Action onDark = () => App.LoadScene(GameSceneBuilder.sceneName);

    public TrailerPanel() => atMark = new WaitUntil(() => scene.time.time - startedAt + 1e-9 >= mark);

    public override void OnEnable()
    {
        if (isStarted) return;
        isStarted = true;
        StartRoutine(Play());
    }

    WaitUntil At(double seconds)
    {
        mark = seconds;
        return atMark;
    }

    static void Show(GameObject? go, bool on) => go?.SetActive(on);

    IEnumerator Play()
    {
        startedAt = scene.time.time;
        GameObject?[] pictures = { title, titleEn, titleFull, titleFullEn, sorvane, sorvaneEn, evo, evoEn };
        for (int i = 0; i < pictures.Length; i++) Show(pictures[i], false);
        Show(evoAnim, false);
        Show(evoEnAnim, false);
        for (int i = 0; i < characters.Length; i++) Show(characters[i], false);
        if (desc != null) desc.text = "";
        aus?.PlayOneShot(phone);
        bool chinese = TextManager.isChinese;
        yield return At(titleAt);
        Show(chinese ? title : titleEn, true);
        yield return At(fullTitleAt);
        Show(chinese ? title : titleEn, false);
        Show(chinese ? titleFull : titleFullEn, true);
        Show(chinese ? sorvane : sorvaneEn, true);
        yield return At(subtitleOffAt);
        Show(chinese ? sorvane : sorvaneEn, false);
        yield return At(remixAt);
        aus?.PlayOneShot(remix);
        for (int i = 0; i < lineUpTimes.Length; i++)
        {
            yield return At(lineUpTimes[i]);
            Show(Character(i), true);
        }
        yield return At(yearAt);
        if (desc != null) desc.text = year;
        for (int i = 0; i < closingTimes.Length; i++)
        {
            yield return At(closingTimes[i].at);
            Show(Character(closingTimes[i].character), true);
        }
        yield return At(evoAt);
        Show(chinese ? evoAnim : evoEnAnim, true);
        yield return At(endAt);
        CameraManager? camera = CameraManager.inst;
        if (camera != null) camera.CrossToDark(onDark, CameraManager.fadeStageSteps);
        else onDark();
    }

    GameObject? Character(int i) => i < characters.Length ? characters[i] : null;
}
