using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The input component of one player slot. So far only what the player records and
/// the registry set on it.</summary>
public class InputController : Component
{
    public PlayerConsole player;
    public AvatarController? avatar;
    public bool isAvatarInputOpen = true;

    /// <summary>Called each time the players are placed; takes the fighter's moves.</summary>
    public void Init() { }

    public void ToggleAvatarInput(bool isOpen) => isAvatarInputOpen = isOpen;
}
