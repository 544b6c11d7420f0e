using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The cut scenes of the Park: the walk-offs of its first two stages and the meeting
/// with Kazran before its boss fight.</summary>
public sealed partial class Drama
{
    /// <summary>Seconds Kazran rests before he fights, where the game is hard for its players.</summary>
    public const float kazranRestSeconds = 1f;

    Action<AvatarController> onBoss2Arrived = null!, onBoss2ToBrain = null!;
    Action onBoss2Talked = null!, onBoss2Release = null!;

    void MakeParkHandlers()
    {
        onBoss2Arrived = _ =>
        {
            if (FirstArrival()) ShowTalk(NarrativeConfig.boss2, onBoss2Talked);
        };
        onBoss2Talked = () => HandBack(onBoss2Release);
        onBoss2Release = () =>
        {
            ReleaseSpawnMarkers(true);
            CharacterManager.inst?.Foreach(Gang.Crowfang, onBoss2ToBrain, true);
        };
        onBoss2ToBrain = static a =>
        {
            if (CharacterManager.inst?.bosses.Contains(a) != true) return;
            if (a.uiName == CharacterType.Kazran && IsKazranRested())
            {
                a.PlayAnim(CharacterAnimType.Rest02);
                Action toBrain = () =>
                {
                    a.Idle(true);
                    a.SwitchControl(AvatarControlType.AI);
                };
                a.Still(kazranRestSeconds, toBrain, null, default, toBrain);
                return;
            }
            a.Idle(true);
            a.SwitchControl(AvatarControlType.AI);
        };
    }

    /// <summary>Kazran gives the players a moment where they are few for the difficulty: one
    /// player on Very_Hard or Expert, or more on Normal or harder.</summary>
    static bool IsKazranRested()
    {
        GameConfig? config = GameController.inst?.config;
        if (config == null) return false;
        return config.player <= 1 ? config.level >= GameLevel.Very_Hard : config.level >= GameLevel.Normal;
    }

    /// <summary>The first Park stage left by a walk to its exit's x, each on his own ground line.</summary>
    IEnumerator Stage2_1Clear()
    {
        yield return WalkOff(WalkOffGoal.PoseX, onArriveClearStage, true);
    }

    IEnumerator Stage2_2Clear()
    {
        yield return Stage2_1Clear();
    }

    /// <summary>The players walk to their posts before Kazran; the first there starts his talk,
    /// whose end hands control back, lets his gang in and gives him his brain.</summary>
    IEnumerator Stage2_3Start()
    {
        yield return Settle();
        OpenLeaveStage();
        hasArrived = false;
        Posts(0, onBoss2Arrived);
        yield return null;
    }
}
