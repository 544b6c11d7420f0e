namespace JusticeRoad.Game;

/// <summary>How a barrier stands or moves; the names also name its phases.</summary>
public enum BarrierState
{
    Stand = 0,
    Roll = 1,
    Drop = 2,
    Bounce = 3,
    Break = 4,
}
