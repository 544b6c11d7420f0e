namespace JusticeRoad.Game;

/// <summary>A key's state in one frame. A frame record holds only <see cref="OnPress"/>,
/// <see cref="Stay"/> and <see cref="OnRelease"/>; <see cref="OnAct"/> (pressed or held) and
/// <see cref="Contained"/> (any state) are wildcards of queries and move inputs.</summary>
public enum KeyState
{
    None = 0,
    OnPress = 1,
    Stay = 2,
    OnRelease = 3,
    OnAct = 4,
    Contained = 5,
}
