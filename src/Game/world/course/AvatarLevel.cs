namespace JusticeRoad.Game;

/// <summary>One row of a level table: the experience at which the level is reached and the
/// maximum life at it.</summary>
public sealed class AvatarLevel
{
    public int exp;
    public int maxHp;

    public AvatarLevel() { }

    public AvatarLevel(int exp, int maxHp)
    {
        this.exp = exp;
        this.maxHp = maxHp;
    }
}
