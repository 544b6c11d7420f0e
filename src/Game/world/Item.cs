using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A pick-up on the road. So far what it gives; dropping and picking up come with the
/// drop tables.</summary>
public class Item : Component
{
    public ItemType type = ItemType.Soda;
    public int hp;
    public int xp;
    public int life;
    public int credits;
}
