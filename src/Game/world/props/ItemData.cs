namespace JusticeRoad.Game;

/// <summary>One item template as the items file gives it; the fields are those of <see cref="Item"/>
/// with its defaults, plus its art and its pick-up box.</summary>
public sealed class ItemData
{
    public ItemType type = ItemType.Soda;
    public int hp;
    public int xp;
    public int life;
    public int credits;
    public WeaponType weapon = WeaponType.Dagger;
    public int strength = -1;
    public int blinkTime = 60;
    public int dropTime = 33;
    /// <summary>The art kind; empty means the item's kind name (its weapon's for a weapon item).</summary>
    [ResolvedByLoader] public string art = "";
    [ResolvedByLoader] public BoxData box = new() { size = new(0.5f, 0.3f), offset = new(0f, 0.15f) };
}
