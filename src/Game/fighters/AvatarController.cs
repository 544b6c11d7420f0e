using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter used for every character. So far the fields and commands the world reads
/// and calls: character, life and level, control, the registry hooks, level-up, and what the
/// holes ask of it.</summary>
public class AvatarController : Unit
{
    public CharacterType uiName = CharacterType.Brask;
    public float walkSpeed = 2f;
    public int level;
    public int hp = 64;
    public int maxHp = 64;
    public State state = State.Idle;
    public AvatarControlType controlType = AvatarControlType.Rest;
    public bool isActInvincible;
    public AiController? ai;
    /// <summary>Who holds this fighter.</summary>
    public AvatarController? grabber;
    public PlayerData? player;
    public AvatarController? opponent;
    public bool isUiKilled;
    public bool isRollingSkillActive = true;
    public Projectile?[] attacks = Array.Empty<Projectile?>();
    /// <summary>The last hit taken; hit reception comes with combat.</summary>
    public Projectile? lastHit;

    static readonly Dictionary<State, string> stateNames = new();

    /// <summary>Joins the registry and takes its level when it first goes live.</summary>
    public override void Start()
    {
        CharacterManager.inst?.AddMember(this);
        InitLevel();
    }

    public override void OnDestroy() => CharacterManager.inst?.RemoveMemberRecord(this);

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

    /// <summary>Level and full life from the player slot; every fighter ends on full life.</summary>
    public void InitLevel()
    {
        if (player != null)
        {
            level = player.level;
            AvatarLevel? row = player.GetLevel();
            if (row != null) maxHp = row.maxHp;
            FillHp();
            Hud.inst?.RefreshPanel(player.console);
            Hud.inst?.RefreshExp(player.console);
        }
        FillHp();
        if (opponent != null && opponent.player != null) Hud.inst?.RefrershAllPlayerOpponent();
    }

    /// <summary>Changes the driver. A fighter without a brain keeps its driver.</summary>
    public void SwitchControl(AvatarControlType type)
    {
        if (ai == null) return;
        controlType = type;
        switch (type)
        {
            case AvatarControlType.Player:
                SetDriver(brain: false, collider: true, invincible: false);
                canLeaveScreen = canLeaveStage = false;
                if (player == null) return;
                if (player.isAI) { SwitchControl(AvatarControlType.AI); return; }
                OpenInput(true);
                break;
            case AvatarControlType.AI:
                SetDriver(brain: true, collider: true, invincible: false);
                OpenInput(false);
                if (!ai.isAiLooping) ai.StartLoop();
                break;
            case AvatarControlType.Rest:
                SetDriver(brain: false, collider: true, invincible: false);
                if (player != null) OpenInput(true);
                break;
            case AvatarControlType.Drama:
                SetDriver(brain: false, collider: false, invincible: true);
                canLeaveScreen = canLeaveStage = true;
                OpenInput(false);
                break;
            default:
                SetDriver(brain: false, collider: true, invincible: false);
                OpenInput(false);
                break;
        }
    }

    void SetDriver(bool brain, bool collider, bool invincible)
    {
        ai!.enabled = brain;
        isActInvincible = invincible;
        ToggleCollider(collider);
    }

    void OpenInput(bool isOpen)
    {
        if (player?.input != null) player.input.isAvatarInputOpen = isOpen;
    }

    static readonly State[] idleCancels =
    {
        State.SkillRecover, State.Squat, State.Lie, State.Land, State.Rest, State.AttackRecover,
        State.Catch, State.Catch_Attack, State.Throw, State.ChangeForm, State.SkillPre,
    };

    /// <summary>Back to standing on the ground. Unforced, only from the calm states.</summary>
    public void Idle(bool isForced)
    {
        if (GetAirHeight() > 0.1f) return;
        if (!isForced && state != State.Idle && state != State.Walk && state != State.Squat && state != State.SkillRecover) return;
        for (int i = 0; i < idleCancels.Length; i++) Cancel(idleCancels[i]);
        state = State.Idle;
        // The ground line takes the height: a residue of at most 0.1 goes.
        var p = gameObject.position;
        gameObject.position = new System.Numerics.Vector3(p.X, p.Y, p.Y);
    }

    /// <summary>Kills the running phase of <paramref name="avatarState"/> without completing it.</summary>
    public void Cancel(State avatarState) => scene.tweens.Kill(PhaseId(avatarState));

    public bool IsTweening(State avatarState) => scene.tweens.IsTweening(PhaseId(avatarState));

    /// <summary>The phase name followed by the object's id.</summary>
    public TweenId PhaseId(State avatarState)
    {
        if (!stateNames.TryGetValue(avatarState, out string? name))
        {
            name = avatarState.ToString();
            stateNames[avatarState] = name;
        }
        return new TweenId(name, instanceId);
    }

    /// <summary>Kills every tween that moves the fighter.</summary>
    public void KillAllMotions() => scene.tweens.KillTarget(gameObject);

    /// <summary>The hit box filed under <paramref name="type"/>; none when the fighter has none.</summary>
    public Projectile? GetAttack(AttackType type, int index)
    {
        int seen = 0;
        for (int i = 0; i < attacks.Length; i++)
        {
            Projectile? a = attacks[i];
            if (a == null || a.type != type) continue;
            if (seen++ == index) return a;
        }
        return null;
    }

    /// <summary>Takes a hit. Until hit reception exists the fighter only remembers it.</summary>
    public virtual void OnHit(Projectile hit) => lastHit = hit;

    public void ToggleRollingSkill(bool isActive) => isRollingSkillActive = isActive;

    /// <summary>Starts the second form; the forms come with the fighters that have one.</summary>
    public void ChangeForm(bool isForced) { }

    public void RefreshOpponent()
    {
        if (player != null) Hud.inst?.RefreshOpponent(player.console);
    }

    public string GetUiName() => TextManager.Get(CharacterNames.TextKey(uiName));
}
