namespace JusticeRoad.Game;

/// <summary>Where a combo counter is in its life: shown, blinking out, gone.</summary>
public enum HitTipState
{
    None = 0,
    Showing = 1,
    Hiding = 2,
    Hided = 3,
}
