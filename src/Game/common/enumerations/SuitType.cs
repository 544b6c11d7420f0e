/*
 * Tells a fighter's costumes apart; an unset field reads as Default.
 */
namespace JusticeRoad.Game;

/// <summary>Costume kinds.</summary>
public enum SuitType
{
    Default = 0,
    Pool = 1,
}
