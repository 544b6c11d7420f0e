namespace JusticeRoad.Game;

/// <summary>What the HUD shows; stage input is routed by it.</summary>
public enum HudState
{
    Battle = 0,
    Talk = 1,
    Info = 2,
    Bonus = 3,
    Paused = 4,
}
