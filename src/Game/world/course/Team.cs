namespace JusticeRoad.Game;

/// <summary>Questions about the players' side. Each walks the live members of <see
/// cref="Gang.Justice"/> in the registry's order; none changes the lists, so they read the list
/// itself.</summary>
public sealed class Team
{
    readonly CharacterManager registry;

    public Team(CharacterManager registry) => this.registry = registry;

    List<AvatarController> members => registry.GetGang(Gang.Justice);

    static bool Live(AvatarController a) => CharacterManager.IsAvatarAlive(a);

    static float X(AvatarController a) => a.gameObject.position.X;

    public bool IsAllFullHp()
    {
        var list = members;
        for (int i = 0; i < list.Count; i++)
            if (Live(list[i]) && list[i].hp < list[i].maxHp) return false;
        return true;
    }

    public bool IsAllFullLevel()
    {
        var list = members;
        for (int i = 0; i < list.Count; i++)
            if (Live(list[i]) && list[i].level <= 4) return false;
        return true;
    }

    /// <summary>False when another live member needs the item more (a smaller need rank).</summary>
    public bool IsYouAllowToGetItem(AvatarController you, Item? targetItem)
    {
        if ((GameController.inst?.config?.player ?? 1) == 1) return true;
        int mine = NeedOf(you, targetItem);
        var list = members;
        for (int i = 0; i < list.Count; i++)
        {
            AvatarController other = list[i];
            if (other == you || !Live(other)) continue;
            if (NeedOf(other, targetItem) < mine) return false;
        }
        return true;
    }

    static int NeedOf(AvatarController a, Item? item) => a.ai != null ? a.ai.GetNeedFoodPrior(item) : int.MaxValue;

    public bool IsContainCharacter(CharacterType type) => GetTeamMate(type) != null;

    /// <summary>The last live member who is <paramref name="type"/>.</summary>
    public AvatarController? GetTeamMate(CharacterType type)
    {
        AvatarController? found = null;
        var list = members;
        for (int i = 0; i < list.Count; i++)
            if (Live(list[i]) && list[i].uiName == type) found = list[i];
        return found;
    }

    /// <summary>The player record with the most lives left (above 0; the first of equals).</summary>
    public PlayerData? IsSomeOneRestLife()
    {
        PlayerData? best = null;
        var list = members;
        for (int i = 0; i < list.Count; i++)
        {
            PlayerData? p = list[i].player;
            if (!Live(list[i]) || p == null || p.life <= 0) continue;
            if (best == null || p.life > best.life) best = p;
        }
        return best;
    }

    /// <summary>The last live member with life above 0 and below a fifth of its maximum.</summary>
    public AvatarController? IsSomeOneInDanger()
    {
        AvatarController? found = null;
        var list = members;
        for (int i = 0; i < list.Count; i++)
        {
            AvatarController a = list[i];
            if (Live(a) && a.hp > 0 && a.hp < 0.2f * a.maxHp) found = a;
        }
        return found;
    }

    /// <summary>The player record with the most bonus points (above 0; the first of equals).</summary>
    public PlayerData? GetBonusChampion()
    {
        PlayerData? best = null;
        var list = members;
        for (int i = 0; i < list.Count; i++)
        {
            PlayerData? p = list[i].player;
            if (!Live(list[i]) || p == null || p.bonusPoint <= 0) continue;
            if (best == null || p.bonusPoint > best.bonusPoint) best = p;
        }
        return best;
    }

    /// <summary>The live member farthest along the road (the first of equals).</summary>
    public AvatarController? GetMostFront()
    {
        AvatarController? best = null;
        var list = members;
        for (int i = 0; i < list.Count; i++)
            if (Live(list[i]) && (best == null || X(list[i]) > X(best))) best = list[i];
        return best;
    }
}
