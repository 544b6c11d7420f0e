namespace JusticeRoad.Game;

/// <summary>Kinds of pick-up; 0 to 7 index the item templates.</summary>
public enum ItemType
{
    None = -1,
    Soda = 0,
    Coin = 1,
    Cake = 2,
    Apple = 3,
    Meat = 4,
    Heart = 5,
    Bag = 6,
    Robot = 7,
    Weapon = 8,
    Random = 99,
}
