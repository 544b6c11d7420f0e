using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The cut scenes of the Old Town: the walk-off of its first stage, the drop down the
/// open manhole at the end of its second, the meeting with Trondel and the area's clear.</summary>
public sealed partial class Drama
{
    Action<AvatarController> onManholeArrived = null!;
    Action onBoss3Talked = null!;

    void MakeOldTownHandlers()
    {
        onManholeArrived = a =>
        {
            a.PlayAnim(CharacterAnimType.Drop);
            if (isPlaying) ClearStage();
        };
        onBoss3Talked = () => HandBack(BossesToBrains);
    }

    IEnumerator Stage3_1Clear()
    {
        yield return Stage2_1Clear();
    }

    /// <summary>The second stage is left down a manhole: it opens with its clank, everyone walks
    /// onto it and drops; the first there clears the stage.</summary>
    IEnumerator Stage3_2Clear()
    {
        yield return Settle();
        OpenLeaveStage();
        PlaySfx(0);
        Obj(0)?.SetActive(true);
        yield return WalkOffPasses(WalkOffGoal.Pose, onManholeArrived, true);
    }

    /// <summary>Trondel talks where the players stand; the talk's end hands control back and
    /// gives the bosses their brains.</summary>
    IEnumerator Stage3_3Start()
    {
        yield return Settle();
        ShowTalk(NarrativeConfig.boss3, onBoss3Talked);
        yield return null;
    }

    /// <summary>Area 3 is clear: its notice, then the map.</summary>
    IEnumerator Stage3_3Clear()
    {
        yield return ClearNotice(3);
        ClearRound();
    }
}
