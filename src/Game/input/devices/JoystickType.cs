namespace JusticeRoad.Game;

/// <summary>Pad kinds; the value is the index of the kind's map in each pad slot's maps.</summary>
public enum JoystickType
{
    None = -1,
    Default = 0,
    Xbox = 1,
    Betop = 2,
    GamePad = 3,
    Bfm = 4,
}
