using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>One piece of a break effect: its art and its place on the barrier (x along, y up).</summary>
public sealed class DebrisPieceData
{
    public string art = "";
    public Vector2 position;
    public BounceType bounceType = BounceType.None;
}
