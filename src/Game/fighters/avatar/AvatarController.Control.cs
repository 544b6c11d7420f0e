using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Who drives the fighter, the return to standing, rests and phase cancelling.</summary>
public partial class AvatarController
{
    // Every state's name made with the type: the first ToString of a state builds the enum's
    // name table, which would otherwise happen in play.
    static readonly Dictionary<State, string> stateNames = NamesOfStates();

    static Dictionary<State, string> NamesOfStates()
    {
        State[] all = Enum.GetValues<State>();
        var names = new Dictionary<State, string>(all.Length);
        foreach (State s in all) names[s] = s.ToString();
        return names;
    }

    Action MakeControlHandlers() => () => Idle(true);

    static readonly State[] idleCancels =
    {
        State.SkillRecover, State.Squat, State.Lie, State.Land, State.Rest, State.AttackRecover,
        State.Catch, State.Catch_Attack, State.Throw, State.ChangeForm, State.SkillPre,
    };

    public AvatarControlType controlType = AvatarControlType.Rest;

    /// <summary>Changes the driver. A fighter without a brain keeps its driver.</summary>
    public void SwitchControl(AvatarControlType type)
    {
        if (ai == null) return;
        Release();
        // The release ends the hold's phase; a holder left in it would stand holding nobody for
        // ever, and a cut scene taking him would wait on him for ever.
        if (state == State.Catch) Idle(true);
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

    /// <summary>Back to standing on the ground. Unforced, only from the calm states.</summary>
    public void Idle(bool isForced)
    {
        if (GetAirHeight() > 0.1f) return;
        if (!isForced && state != State.Idle && state != State.Walk && state != State.Squat && state != State.SkillRecover) return;
        if (isCatchingOppo)
        {
            PlayAnim(CharacterAnimType.Catch);
            return;
        }
        for (int i = 0; i < idleCancels.Length; i++) Cancel(idleCancels[i]);
        damageCombo = 0;
        ClearCombo();
        usingSkill = null;
        state = State.Idle;
        PlayAnim(IsHoldingWeapon && weaponSys!.GetCurrentWeapon() is { } w ? w.idleAnim : CharacterAnimType.Idle);
        // The ground line takes the height: a residue of at most 0.1 goes.
        ForceFixZ();
        ClearAttacks();
        if (formSys != null && formSys.state == JusticeRoad.Game.ChangeForm.MoveState.Start) formSys.StartChangeForm(true);
    }

    /// <summary>The ground line moves to the drawn height.</summary>
    void ForceFixZ()
    {
        var p = gameObject.position;
        gameObject.position = new System.Numerics.Vector3(p.X, p.Y, p.Y);
    }

    /// <summary>A rest pose for <paramref name="time"/> fixed steps, or until another command when
    /// it is 0 or less. <see cref="CharacterAnimType.None"/> picks one of the two rest poses.</summary>
    public void Rest(float time, Action<AvatarController>? onRestEnd, CharacterAnimType restAnim)
    {
        state = State.Rest;
        if (restAnim == CharacterAnimType.None)
            restAnim = App.random.value > 0.5f ? CharacterAnimType.Rest01 : CharacterAnimType.Rest02;
        PlayAnim(restAnim);
        Release();
        if (time <= 0f) return;
        Still(time * GameTime.fixedDeltaTime, onRestEnd == null ? onPlainRestEnd : RestEndWith(onRestEnd),
            null, PhaseId(State.Rest));
    }

    Action RestEndWith(Action<AvatarController> onRestEnd) => () =>
    {
        Idle(true);
        onRestEnd(this);
    };

    readonly Action onPlainRestEnd;

    /// <summary>Kills the running phase of <paramref name="avatarState"/> without completing it.</summary>
    public void Cancel(State avatarState) => scene.tweens.Kill(PhaseId(avatarState));

    public bool IsTweening(State tweenState) => scene.tweens.IsTweening(PhaseId(tweenState));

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
}
