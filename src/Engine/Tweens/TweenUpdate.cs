namespace JusticeRoad.Engine;

/// <summary>When a tween advances: once per fixed step (whole steps, scaled time) or once per
/// rendered frame (scaled or unscaled time).</summary>
public enum TweenUpdate
{
    Fixed,
    Frame,
}
