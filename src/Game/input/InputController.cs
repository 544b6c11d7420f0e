using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The input component of one player slot. So far it holds what the player records and
/// the registry set on it, and samples its key map into a frame record every rendered frame.</summary>
public class InputController : Component
{
    public PlayerConsole player;
    public AvatarController? avatar;
    public bool isAvatarInputOpen = true;
    /// <summary>The key map in use, given by the input manager; none samples nothing.</summary>
    public PlayerInputKeys? keys;
    /// <summary>This frame's record of <see cref="keys"/>; none without a map.</summary>
    public RawInputData? record;

    /// <summary>Called each time the players are placed; takes the fighter's moves.</summary>
    public void Init() { }

    public void ToggleAvatarInput(bool isOpen) => isAvatarInputOpen = isOpen;

    public override void Update() => record = keys?.Detect();
}
