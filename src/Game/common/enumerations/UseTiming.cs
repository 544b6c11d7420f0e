namespace JusticeRoad.Game;

/// <summary>When a granted move request starts.</summary>
public enum UseTiming
{
    Now = 0,
    AfterLastMoveEnd = 1,
    AfterLastMoveKilled = 2,
    OnLastMovePhase = 3,
}
