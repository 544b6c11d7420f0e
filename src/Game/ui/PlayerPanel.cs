using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One player's panel of the HUD: whose record it shows and in which state. Its drawing
/// comes with the HUD.</summary>
public sealed class PlayerPanel : Component
{
    public enum PlayerPanelState
    {
        None = 0,
        Battle = 1,
        Continue = 2,
        SelectPlayer = 3,
        GameOver = 4,
    }

    public PlayerPanelState state = PlayerPanelState.Battle;
    public PlayerData? data;
    public int redraws;
    public bool isOpponentShown;
}
