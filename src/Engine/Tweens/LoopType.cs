namespace JusticeRoad.Engine;

/// <summary>What a looping tween does at the end of a loop: start over, or play back.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
