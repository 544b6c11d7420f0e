using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The register of everything alive in the world: the player slots, every fighter by
/// side, the bosses, barriers, items and projectiles, and the character templates and level
/// tables players are made from. It tells the game controller when a side runs empty.</summary>
public sealed class CharacterManager : Component
{
    public static CharacterManager? inst;

    public PlayerData? p1, p2, p3;
    public readonly List<PlayerData> players = new(3);
    /// <summary>Templates of the characters a player can be: inactive objects copied on spawning.</summary>
    public List<AvatarController> characters = new();
    public LevelConfig[] levels = Array.Empty<LevelConfig>();
    public readonly List<AvatarController> allAvatars = new(64);
    public readonly List<Barrier> missionBarriers = new(8);
    public readonly List<Barrier> barriers = new(16);
    public readonly List<Item> items = new(16);
    public readonly List<Projectile> projs = new(32);
    public readonly List<AvatarController> deads = new(4);
    public readonly List<AvatarController> bosses = new(4);
    /// <summary>Every side has its list from the start, a side nobody joined yet too.</summary>
    public readonly Dictionary<Gang, List<AvatarController>> gangDict = new(4)
    {
        [Gang.None] = new(16), [Gang.Justice] = new(16), [Gang.Crowfang] = new(16), [Gang.Vellport] = new(16),
    };
    public readonly Dictionary<CharacterType, AvatarController> characterDict = new();
    public readonly Dictionary<CharacterType, LevelConfig> levelDict = new();
    public GameController? game;
    public readonly Team team;

    readonly SnapshotPool<AvatarController> avatarWalks = new();
    readonly SnapshotPool<Barrier> barrierWalks = new();
    readonly SnapshotPool<Item> itemWalks = new();

    public CharacterManager() => team = new Team(this);

    public override void Awake()
    {
        inst = this;
        UnitMove.Prefill();
        DeferredCall.Prefill();
        // A fighter's list of hits taken is searched on every hit; the search's comparer is
        // made on its first use, which would be the fight's first blow.
        _ = EqualityComparer<Projectile>.Default;
        players.Clear();
        AddSlot(p1);
        AddSlot(p2);
        AddSlot(p3);
        for (int i = 0; i < characters.Count; i++) AddTemplate(characters[i]);
        for (int i = 0; i < levels.Length; i++) AddLevels(levels[i]);
    }

    void AddSlot(PlayerData? slot)
    {
        if (slot != null) players.Add(slot);
        else Log.Error("CharacterManager: a player slot is missing.");
    }

    void AddTemplate(AvatarController? template)
    {
        if (template == null) return;
        if (!characterDict.TryAdd(template.uiName, template))
            Log.Error("CharacterManager: a second template of " + template.uiName + " is ignored.");
    }

    void AddLevels(LevelConfig? table)
    {
        if (table == null) return;
        if (!levelDict.TryAdd(table.characterType, table))
            Log.Error("CharacterManager: a second level table of " + table.characterType + " is ignored.");
    }

    public override void Start() => game = GameController.inst;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>The controller the events go to; before the first frame the registered one.</summary>
    GameController? events => game ?? GameController.inst;

    // ---------------------------------------------------------------- registration

    /// <summary>Registers a fighter with its side; no duplicate test.</summary>
    public void AddMember(AvatarController member)
    {
        allAvatars.Add(member);
        GetGang(member.gang).Add(member);
        ShowCursorsWhenCrowded();
    }

    void ShowCursorsWhenCrowded()
    {
        GameConfig? config = GameController.inst?.config;
        if (config == null || !config.isShowCursors || config.player <= 1 || allAvatars.Count <= 9) return;
        for (int p = 0; p < 3; p++)
            if (IsPlayerAlive((PlayerConsole)p)) Hud.inst?.TogglePlayerTip((PlayerConsole)p, true);
    }

    /// <summary>Unregisters a fighter and tells the controller when its side is now empty.</summary>
    public void RemoveMember(AvatarController member)
    {
        if (IsBoss(member)) RemoveBoss(member);
        if (!allAvatars.Remove(member)) return;
        List<AvatarController> side = GetGang(member.gang);
        side.Remove(member);
        if (member.gang == Gang.Justice)
        {
            if (side.Count == 0)
            {
                events?.OnAllPlayerLose();
                deads.Add(member);
            }
        }
        else if (member.gang == Gang.Crowfang && side.Count == 0)
        {
            events?.OnScreenEnemyClear();
        }
    }

    /// <summary>Unregisters a fighter that has finished dying and removes its object.</summary>
    public void DeleteMember(AvatarController member)
    {
        RemoveMember(member);
        if (member.IsAlive()) member.gameObject.Destroy();
    }

    /// <summary>Drops a fighter being destroyed from the lists; raises nothing. A boss leaves
    /// the boss list too, or a boss destroyed with its stage would hold the next fight's
    /// all-bosses-gone for ever.</summary>
    public void RemoveMemberRecord(AvatarController member)
    {
        bosses.Remove(member);
        if (!allAvatars.Remove(member)) return;
        if (gangDict.TryGetValue(member.gang, out var side)) side.Remove(member);
    }

    public void AddBoss(AvatarController boss)
    {
        if (!bosses.Contains(boss)) bosses.Add(boss);
    }

    public void RemoveBoss(AvatarController boss)
    {
        if (!bosses.Remove(boss)) return;
        if (bosses.Count == 0) events?.OnBossesClear();
    }

    public void AddBarrier(Barrier member, bool isMission)
    {
        if (isMission) missionBarriers.Add(member);
        barriers.Add(member);
    }

    public void RemoveBarrier(Barrier member)
    {
        if (member.isCountMission && missionBarriers.Remove(member) && missionBarriers.Count == 0)
            events?.OnScreenBarrelClear();
        barriers.Remove(member);
    }

    public void AddItem(Item item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void RemoveItem(Item item) => items.Remove(item);

    public void AddProj(Projectile proj)
    {
        if (!projs.Contains(proj)) projs.Add(proj);
    }

    public void RemoveProj(Projectile proj) => projs.Remove(proj);

    // ---------------------------------------------------------------- queries

    /// <summary>The side's list, made empty on first use.</summary>
    public List<AvatarController> GetGang(Gang gang)
    {
        if (!gangDict.TryGetValue(gang, out var side))
        {
            side = new List<AvatarController>(16);
            gangDict[gang] = side;
        }
        return side;
    }

    public static bool IsAvatarAlive(AvatarController? avatar) =>
        avatar.IsAlive() && avatar!.gameObject.activeInHierarchy && avatar.hp >= 0 && avatar.state != State.Dead;

    /// <summary>Lives left, or a fighter still standing.</summary>
    public bool IsPlayerAlive(PlayerConsole p)
    {
        PlayerData? data = GetPlayerData(p);
        return data != null && (data.life > 0 || IsAvatarAlive(data.avatar));
    }

    public int GetAlivePlayerNum()
    {
        int playing = GameController.inst?.config?.player ?? 1, n = 0;
        for (int i = 0; i < players.Count; i++)
            if ((int)players[i].console < playing && IsPlayerAlive(players[i].console)) n++;
        return n;
    }

    public PlayerData? GetPlayerData(PlayerConsole p)
    {
        int i = (int)p;
        return i >= 0 && i < players.Count ? players[i] : null;
    }

    public int GetAllCharactersNum() => allAvatars.Count;
    public bool IsAllPlayersGone() => IsEmpty(Gang.Justice);
    public bool IsScreenEnemyClear() => IsEmpty(Gang.Crowfang);
    public bool IsScreenBarrelClear() => missionBarriers.Count == 0;

    bool IsEmpty(Gang gang) => !gangDict.TryGetValue(gang, out var side) || side.Count == 0;

    public bool IsBoss(AvatarController member) => bosses.Contains(member);
    public bool IsAllBossesGone() => bosses.Count == 0;

    public bool HasBoss(CharacterType type)
    {
        for (int i = 0; i < bosses.Count; i++)
            if (bosses[i].IsAlive() && bosses[i].uiName == type) return true;
        return false;
    }

    public AvatarController? GetCharacter(CharacterType type) => characterDict.GetValueOrDefault(type);
    public LevelConfig? GetCharacterLevelConfig(CharacterType type) => levelDict.GetValueOrDefault(type);
    public List<Barrier> GetMissionBarriers() => missionBarriers;
    public List<Barrier> GetAllBarriers() => barriers;
    public List<Item> GetItems() => items;
    public List<Projectile> GetProjs() => projs;

    // ---------------------------------------------------------------- visiting

    /// <summary>Calls <paramref name="onAvatar"/> for each member of the side in order, only the
    /// live ones with <paramref name="needAlive"/>. The walk is over a copy, so the callback may
    /// register or remove fighters; members gone by then are skipped, new ones wait for the next walk.</summary>
    public void Foreach(Gang gang, Action<AvatarController> onAvatar, bool needAlive)
    {
        if (!gangDict.TryGetValue(gang, out var side) || side.Count == 0) return;
        List<AvatarController> walk = avatarWalks.Rent(side);
        try
        {
            for (int i = 0; i < walk.Count; i++)
            {
                AvatarController a = walk[i];
                if (!a.IsAlive() || (needAlive && !IsAvatarAlive(a))) continue;
                onAvatar(a);
            }
        }
        finally { avatarWalks.Return(walk); }
    }

    public void ForeachMissionBarrier(Action<Barrier> onBarrier) => Walk(missionBarriers, barrierWalks, onBarrier);
    public void ForeachBarrier(Action<Barrier> onBarrier) => Walk(barriers, barrierWalks, onBarrier);
    public void ForeachItem(Action<Item> onItem) => Walk(items, itemWalks, onItem);

    static void Walk<T>(List<T> list, SnapshotPool<T> pool, Action<T> onEach) where T : Component
    {
        if (list.Count == 0) return;
        List<T> walk = pool.Rent(list);
        try
        {
            for (int i = 0; i < walk.Count; i++)
                if (walk[i].IsAlive()) onEach(walk[i]);
        }
        finally { pool.Return(walk); }
    }

    /// <summary>From the last projectile to the first; entries gone are dropped.</summary>
    public void ForeachProjs(Action<Projectile> onProj)
    {
        for (int i = projs.Count - 1; i >= 0; i--)
        {
            if (i >= projs.Count) continue;
            Projectile p = projs[i];
            if (!p.IsAlive()) { projs.RemoveAt(i); continue; }
            onProj(p);
        }
    }

    /// <summary>Hits every live member of the side that no cut scene holds, with
    /// <paramref name="hit"/> or else the attacker's birth hit.</summary>
    public void HitAll(AvatarController attacker, Gang gang, Projectile? hit)
    {
        // A walk of its own rather than Foreach: a handler here would capture the hit anew each time.
        if (!gangDict.TryGetValue(gang, out var side) || side.Count == 0) return;
        List<AvatarController> walk = avatarWalks.Rent(side);
        try
        {
            for (int i = 0; i < walk.Count; i++)
            {
                AvatarController member = walk[i];
                if (!member.IsAlive() || !IsAvatarAlive(member)) continue;
                if (member.controlType == AvatarControlType.Drama || member.state == State.Dead) continue;
                hit ??= attacker.GetAttack(AttackType.Born, false);
                if (hit == null) continue;
                hit.enableTime = (int)scene.time.fixedStepIndex;
                member.OnHit(hit);
            }
        }
        finally { avatarWalks.Return(walk); }
    }

    /// <summary>Destroys the fighters kept on screen after the players were lost.</summary>
    public void ClearDeads()
    {
        for (int i = 0; i < deads.Count; i++)
            if (deads[i].IsAlive()) deads[i].gameObject.Destroy();
        deads.Clear();
    }

    /// <summary>Destroys every member of the side and empties its list.</summary>
    public void ClearGang(Gang gang)
    {
        if (!gangDict.TryGetValue(gang, out var side)) return;
        for (int i = 0; i < side.Count; i++)
            if (side[i].IsAlive()) side[i].gameObject.Destroy();
        side.Clear();
    }

    public void ToggleInput(PlayerConsole p, bool isOpen)
    {
        for (int i = 0; i < players.Count; i++)
            if (players[i].console == p) players[i].ToggleInput(isOpen);
    }

    public void ToggleInput(bool isOpen)
    {
        for (int i = 0; i < players.Count; i++) players[i].ToggleInput(isOpen);
    }

    // ---------------------------------------------------------------- player spawning

    /// <summary>Places the players' fighters on the current stage and switches their input.</summary>
    public void InitPlayers(bool isFirstTime, bool isFullHp) => PlayerSpawner.InitPlayers(this, isFirstTime, isFullHp);

    public void InitPlayerData(bool isFirstTime, bool isFullHp) => PlayerSpawner.InitPlayerData(this, isFirstTime, isFullHp);
}
