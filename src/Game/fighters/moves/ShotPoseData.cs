using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A firing point as a character file gives it: its place from the fighter's feet
/// (x, then up), the way its shot flies, and the points below it, which fire in its stead.</summary>
public sealed class ShotPoseData
{
    public Vector2 position;
    public Vector2 forward = new(1f, 0f);
    public List<ShotPoseData> below = new();
}
