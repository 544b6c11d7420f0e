using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Brings in the fixture's enemies one at a time, each fighting player 1 until its first
/// special move has run. The frame each move starts on is logged, for the window tests to
/// photograph.</summary>
public sealed class EnemyFixtureScript : OneAtATimeFixture
{
    /// <summary>Frames an enemy gets to start a special move before the next comes in anyway.</summary>
    public const int turnLength = 1800;

    protected override string title => "Enemy fixture";

    protected override CharacterType[] lineUp => EnemyFixture.lineUp;

    protected override void Turn(AvatarController f)
    {
        if (movedAt < 0 && f.usingSkill != null && f.state is State.SkillPre or State.SkillStay)
        {
            movedAt = turnFrames;
            Log.Info(f.uiName + " starts " + f.usingSkill.skillName + " on frame " + scene.time.frameCount + ".");
        }
        if ((movedAt >= 0 && turnFrames - movedAt >= stayAfterMove) || turnFrames >= turnLength) SendOff();
    }
}
