using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Runs the talk tour once the stage has handed player 1's fighter over; frame numbers
/// count from the hand-over. A cut scene of the stage holds the players and shows the area-2 boss
/// talk; when it closes control goes back, and a little later the area-1 boss talk follows. The
/// window test presses the keys at its own frames and takes its pictures at them.</summary>
public sealed class TalkTourScript : Component
{
    /// <summary>Frames from the end of the first talk to the start of the second.</summary>
    public const int secondTalkDelay = 10;

    public int frame = -1;
    /// <summary>The frame the second talk starts on, once known.</summary>
    public int secondTalkAt = -1;
    Drama? drama;
    Action onFirstEnd = null!, onSecondEnd = null!;

    public override void Awake()
    {
        onFirstEnd = () =>
        {
            drama?.HandBack(null);
            secondTalkAt = frame + secondTalkDelay;
        };
        onSecondEnd = () =>
        {
            drama?.HandBack(null);
            Log.Info("Talk tour ends on frame " + frame + ".");
        };
    }

    public override void Update()
    {
        if (frame < 0 && !TryBegin()) return;
        if (frame == 0) ShowTalk(NarrativeConfig.boss2, onFirstEnd);
        else if (frame == secondTalkAt) ShowTalk(NarrativeConfig.boss1, onSecondEnd);
        frame++;
    }

    bool TryBegin()
    {
        AvatarController? lead = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
        Stage? stage = GameController.inst?.currentStage;
        if (!lead.IsAlive() || lead!.controlType != AvatarControlType.Player || stage == null) return false;
        frame = 0;
        Log.Info("Talk tour starts on frame " + scene.time.frameCount + ".");
        drama = scene.CreateObject("TalkTourDrama", stage.gameObject).AddComponent<Drama>();
        return true;
    }

    void ShowTalk(Talk talk, Action onEnd)
    {
        drama!.StopPlayerControl();
        drama.ShowTalk(talk, onEnd);
        Log.Info("Talk tour: talk on frame " + frame + ".");
    }
}
