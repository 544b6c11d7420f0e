using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>An effect object of a move as a character file gives it: the effect of the shared
/// sheet ("HitSpark", "Flash", "Dust"), where it shows (along the facing, then up) and how many
/// steps after the move's start.</summary>
public sealed class DelayedEffectData
{
    public string effect = "";
    public Vector2 position;
    public int delay;
}
