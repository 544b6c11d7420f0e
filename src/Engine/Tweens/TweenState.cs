namespace JusticeRoad.Engine;

/// <summary>Where a pooled tween is in its life. Nested tweens belong to a sequence.</summary>
internal enum TweenState : byte
{
    Free,
    Active,
    Nested,
    Dead,
}
