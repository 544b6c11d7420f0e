using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A fighter dropping in from above onto a ground point. Until the fighter's own drop
/// raid exists it falls straight down over its drop-raid time and then calls
/// <paramref name="onLandEnd"/>.</summary>
public static class DropRaids
{
    public const float height = 5f;

    public static void Start(AvatarController fighter, Vector3 at, Action onLandEnd)
    {
        fighter.gameObject.position = new Vector3(at.X, height, at.Z);
        fighter.MoveY(at.Z, fighter.dropRaidTime * GameTime.fixedDeltaTime, Ease.InQuad, onLandEnd);
    }
}
