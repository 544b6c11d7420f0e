/*
 * Tells the modes of play apart; an unset field reads as Story.
 */
namespace JusticeRoad.Game;

public enum GameMode
{
    Story = 0,
    BossRush = 1,
    Versus = 2,
    TeamVersus = 3,
}
