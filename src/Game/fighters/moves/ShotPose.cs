using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A firing point of a rolling attack's shots: a child object of the fighter whose
/// place the shot starts from and whose forward axis it flies along. Points below it fire in
/// its stead.</summary>
public sealed class ShotPose : Component
{
    public Vector2 forward = new(1f, 0f);
}
