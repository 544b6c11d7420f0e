using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Runs the story tour once player 1's fighter is in play; frame numbers count from then.
/// The stage is put away and the players held out of harm, the game runs three times as fast, the
/// music is let go so the intro's first line waits its plain time, and each screen is shown at its
/// frame through the panel switcher. The window test takes its pictures at its own frames.</summary>
public sealed class StoryTourScript : Component
{
    public const float speed = 3f;
    public const int introAt = 0, creditsAt = 330, thanksAt = 1560, trailerAt = 1700;

    public int frame = -1;
    int introPart = -1;
    bool creditsEnded;

    public override void Update()
    {
        if (frame < 0 && !TryBegin()) return;
        switch (frame)
        {
            case introAt: Show(PanelType.Intro); break;
            case creditsAt: Show(PanelType.Credits); break;
            case thanksAt: Show(PanelType.Thanks); break;
            case trailerAt: Show(PanelType.Trailer); break;
        }
        Watch();
        frame++;
    }

    bool TryBegin()
    {
        AvatarController? lead = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
        Stage? stage = GameController.inst?.currentStage;
        if (!lead.IsAlive() || lead!.controlType != AvatarControlType.Player || stage == null) return false;
        frame = 0;
        Log.Info("Story tour starts on frame " + scene.time.frameCount + ".");
        stage.gameObject.SetActive(false);
        GameController.inst!.SwitchAllPlayerControl(AvatarControlType.Drama);
        AudioSource? music = Bgm.inst?.aus;
        if (music != null)
        {
            music.Stop();
            music.clip = null;
        }
        scene.time.timeScale = speed;
        return true;
    }

    void Show(PanelType panel)
    {
        UiController.inst?.ShowPanel(panel, null, null, true, true);
        Log.Info("Story tour: " + panel + " on frame " + frame + ".");
    }

    void Watch()
    {
        GameObject? intro = UiController.inst?.GetPanel(PanelType.Intro);
        IntroPanel? panel = intro?.GetComponent<IntroPanel>();
        if (panel != null && intro!.activeSelf && panel.part != introPart)
        {
            introPart = panel.part;
            Log.Info("Story tour: intro part " + introPart + " on frame " + frame + ".");
        }
        CreditsPanel? credits = UiController.inst?.GetPanel(PanelType.Credits)?.GetComponent<CreditsPanel>();
        if (!creditsEnded && credits != null && credits.isEnd)
        {
            creditsEnded = true;
            Log.Info("Story tour: credits end on frame " + frame + ".");
        }
    }
}
