using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter used for every character. So far only its side of a level-up and what
/// the holes ask of it.</summary>
public class AvatarController : Unit
{
    public CharacterType uiName = CharacterType.Brask;
    public int level;
    public State state = State.Idle;
    public int hp;
    public int maxHp;
    /// <summary>Who holds this fighter.</summary>
    public AvatarController? grabber;
    public PlayerData? player;

    public void FillHp() => hp = maxHp;

    /// <summary>Takes the player record's new level and that level's maximum life, full.</summary>
    public void OnLevelUp()
    {
        if (player == null) return;
        level = player.level;
        AvatarLevel? row = player.GetLevel();
        if (row != null) maxHp = row.maxHp;
        FillHp();
    }
}
