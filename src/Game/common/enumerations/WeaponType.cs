namespace JusticeRoad.Game;

/// <summary>Kinds of weapon a fighter can hold.</summary>
public enum WeaponType
{
    None = -1,
    Dagger = 0,
    Shuriken = 1,
    Hammer = 2,
    Fish = 3,
    Pointer = 4,
    SteelPipe = 5,
    Sword = 6,
    Tyre = 7,
    Club = 8,
    Pistol = 9,
    SteelChain = 10,
}
