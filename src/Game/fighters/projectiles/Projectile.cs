using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The one object that carries an attack: a hit box fixed to a fighter, switched on for
/// an attack stage and recycled after it, or a flying copy made from a template for each shot,
/// which flies straight, rising or falling, or along a thrown arc with bounces, and is destroyed
/// at its end. The victim decides whether and how its hit lands.</summary>
public partial class Projectile : Unit
{
    // Designer data, in the designer's order.
    public Body? rb;
    public AvatarController? shooter;
    public int damage = 10;
    public int levelExtraDamage = 1;
    public float absorbPercent;
    public AttackType type = AttackType.Punch;
    public int exp = 1;
    public bool isStopMoveOnGone;
    /// <summary>0 or less: a hit box that does not fly.</summary>
    public float speed;
    public Vector2 airSpeed;
    /// <summary>Not zero: the flight is a thrown arc of this width and height.</summary>
    public Vector2 throwWH;
    public bool isRandomThrowWH;
    public Vector2 throwPos;
    /// <summary>0 or less: two camera widths.</summary>
    public float horizontalMoveRange;
    public Ease xEase = Ease.Linear;
    public Ease yEase = Ease.Linear;
    public Vector2 dir = new(1f, 0f);
    public OnThrowAnim? onThrowAnim;
    public TargetDamagedType targetDamagedType = TargetDamagedType.Blow;
    public Vector2 blowWH;
    public Vector2 upgradedBlowWH;
    public bool isAttackerOnHitBounce;
    public CharacterAnimType attackerOnHitBounceAnim = CharacterAnimType.None;
    public float repelPower;
    public int repelDelay;
    public int repelTime;
    public Vector2 blockedWH = new(2f, 2f);
    public bool isRollingOnBounceEnd;
    public HitEffect effect = HitEffect.Normal;
    public bool hasCombo;
    public bool hasDamageCombo;
    public bool isIndefendable;
    public bool canDropHole;
    public BlockType blockable = BlockType.None;
    public bool canBlockProj = true;
    public int counterProjLevel;
    public bool isClearOnInvisible;
    public SpriteAnimator? anim;
    /// <summary>What the art is drawn with while it plays its end clips, when those come from
    /// another sheet than its flight (the effect sheet's palette); none: its own.</summary>
    public SpriteMaterial? endMat;
    public bool hasBirthAnim;
    public SpriteRenderer? animArt;
    public SpriteRenderer? fireVfx;
    public bool applyUserMat = true;
    public bool isFixedFireVfx;
    public int fireVfxLife = 4;
    public SpriteRenderer? hitVfx;
    /// <summary>The animators of the spark and the flash, restarted at each showing.</summary>
    public SpriteAnimator? hitVfxAnim, fireVfxAnim;
    public int hitVfxLife = 3;
    public List<GameObject?> debris = new();
    public Unit? blockedVfx;
    public SpriteAnimator? droppedVfx;
    public Projectile? deadProj;
    public bool isDeadProjSplit;
    public bool isDeadProjShooterGang;
    public bool isDeadProjIgnoreShooter;
    public AudioSource? aus;
    public AudioClip? onEnableSfx;
    public int enableSfxDelay;
    public AudioClip? onBlockedSfx;
    public AudioClip? onDeadSfx;
    /// <summary>Life in fixed steps; 0 or less: unlimited.</summary>
    public int life = -1;
    public bool isOnlyHitOnce;
    public bool canKeepFloatingCombo;
    public int hitInterval = 1;
    /// <summary>Destroyed when cleared (a flying object); otherwise recycled (a hit box).</summary>
    public bool isDestruct;
    public bool isInactiveOnAwake;
    public List<SkillType> typeDescForAi = new();

    // Runtime state.
    // Room for a whole crowd made with it (a copy keeps the room), so a first hit adds nothing.
    public List<AvatarController> damagedObjs = new(16);
    public Vector3 startPos;
    public Vector3 rightPos;
    public Vector3 leftPos;
    public Vector2 rightCldPos;
    public Vector2 leftCldPos;
    public Action? hitCallback;
    public int enableTime;
    public ProjectileState state = ProjectileState.Still;
    public int restLife;

    bool isDestructed;
    // Its place is read when it wakes; a recycle or a turn before then keeps the designer's place.
    bool hasPlace;
    Action? onLifeStep, onLifeEnd;

    TweenId movingId => new(nameof(ProjectileState.Moving), Id);
    TweenId lifeId => new(Id);

    // ---------------------------------------------------------------- engine moments

    public override void Awake()
    {
        ReadPlace();
        rb ??= gameObject.GetComponentInChildren<Body>();
        if (isInactiveOnAwake) gameObject.SetActive(false);
    }

    /// <summary>The place it stands at now, and its box's offset, are its right-facing ones.</summary>
    void ReadPlace()
    {
        if (cld != null)
        {
            rightCldPos = cld.offset;
            leftCldPos = new Vector2(-cld.offset.X, cld.offset.Y);
        }
        rightPos = gameObject.localPosition;
        leftPos = new Vector3(-rightPos.X, rightPos.Y, rightPos.Z);
        startPos = rightPos;
        hasPlace = true;
    }

    public override void Start()
    {
        if (aus != null) aus.volume = SaveManager.SoundVolume;
    }

    public override void OnContactEnter(Collider self, Collider other)
    {
        if (self == cld && !other.isTrigger) OnTouchProjectile(other);
    }

    public override void OnLeftView()
    {
        if (isClearOnInvisible && gameObject.activeInHierarchy) Clear();
    }

    public override void OnDisable() => hitCallback = null;

    public override void OnDestroy()
    {
        if (fireVfx != null && fireVfx.gameObject != gameObject) fireVfx.gameObject.Destroy();
        hitCallback = null;
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        damagedObjs.Clear();
        hitCallback = null;
        state = ProjectileState.Still;
        restLife = 0;
        isDestructed = false;
        // Made with the copy, as the next: a copy's first shot would make them mid-fight.
        onLifeStep = CountLife;
        onLifeEnd = Clear;
        onBothHits = RunBothHits;
        ForgetKeeping();
    }

    // ---------------------------------------------------------------- activation

    /// <summary>Switched on flying along +x, with no hit callback.</summary>
    public void Enable()
    {
        dir = new Vector2(1f, 0f);
        Enable(null);
    }

    /// <summary>Switched on; each hit runs <paramref name="first"/> and then <paramref name="then"/>.
    /// The pair is kept on the box.</summary>
    public void EnableThen(Action first, Action then)
    {
        firstHit = first;
        thenHit = then;
        Enable(onBothHits ??= RunBothHits);
    }

    Action? firstHit, thenHit, onBothHits;

    void RunBothHits()
    {
        // Read both first: the first may switch the box off, and the second must still run.
        Action? a = firstHit, b = thenHit;
        a?.Invoke();
        b?.Invoke();
    }

    public void Enable(Action? callback)
    {
        enableTime = (int)scene.time.fixedStepIndex;
        hitCallback = callback;
        ToggleCollider(true);
        StartLife();
        if (speed > 0f)
        {
            CharacterManager.inst?.AddProj(this);
            state = ProjectileState.Moving;
            if (throwWH.LengthSquared() >= 1e-10f) ThrowMove();
            else if (dir.Y != 0f) AirMove();
            else HorizontalMove();
        }
        else state = ProjectileState.Still;
        ToggleArt(true);
        if (hasBirthAnim && anim != null) anim.Play(nameof(ProjectileAnim.Start));
        if (fireVfx != null) ShowFireVfx();
        PlayEnableSound();
    }

    /// <summary>A fresh countdown for every activation: a countdown left running by the previous
    /// activation of a recycled hit box would otherwise clear the new one early.</summary>
    void StartLife()
    {
        scene.tweens.Kill(lifeId);
        if (life <= 0) return;
        restLife = life;
        Still(life * GameTime.fixedDeltaTime, onLifeEnd ??= Clear, onLifeStep ??= CountLife, lifeId);
    }

    void CountLife() => restLife--;

    void PlayEnableSound()
    {
        if (aus == null || !(aus.volume > 0f)) return;
        if (onEnableSfx != null)
        {
            if (enableSfxDelay != 0) Still(enableSfxDelay * GameTime.fixedDeltaTime, () => aus?.PlayOneShot(onEnableSfx));
            else aus.PlayOneShot(onEnableSfx);
        }
        else if (aus.clip != null) aus.Play();
    }

    // ---------------------------------------------------------------- ends

    public void Clear()
    {
        if (isDestruct) Destruct(false);
        else Recycle();
    }

    /// <summary>Switches a hit box off and puts it back in its place. Its state, life left and a
    /// running life countdown stay.</summary>
    public void Recycle()
    {
        if (speed > 0f) CharacterManager.inst?.RemoveProj(this);
        ToggleCollider(false);
        damagedObjs.Clear();
        // Only a shot with a speed flies, and a shot's speed is set before it is first switched
        // on: a fighter's hit boxes, put away at every walk step, have no flight to stop.
        if (speed > 0f) scene.tweens.Kill(movingId);
        if (hasPlace) gameObject.localPosition = startPos;
        ToggleArt(false);
    }

    /// <summary>Ends a flying object, after its "Die" clip when it collided or its "Gone" clip
    /// otherwise, when the animator has them. Harmless when repeated.</summary>
    public void Destruct(bool isCollided)
    {
        if (isDestructed) return;
        isDestructed = true;
        if (speed > 0f) CharacterManager.inst?.RemoveProj(this);
        ToggleCollider(false);
        if (isCollided || isStopMoveOnGone) scene.tweens.Kill(movingId);
        state = ProjectileState.Dead;
        FreeDebris();
        string clip = isCollided ? nameof(ProjectileAnim.Die) : nameof(ProjectileAnim.Gone);
        float length = anim != null && anim.HasState(clip) ? anim.GetClipLength(clip) : 0f;
        if (length > 0f)
        {
            endMat?.ApplyTo(art);
            anim!.Play(clip);
            if (isKept) Still(length, onPutAway ??= PutAway);
            else DeleteAfter(length);
        }
        else if (isKept) PutAway();
        else Delete();
    }

    void FreeDebris()
    {
        for (int i = 0; i < debris.Count; i++)
        {
            GameObject? piece = debris[i];
            if (!piece.IsAlive()) continue;
            piece!.SetParent(null, keepWorldPosition: true);
            piece.SetActive(true);
        }
    }

    // ---------------------------------------------------------------- damage and victims

    public int GetDamage() => shooter != null ? damage + shooter.level * levelExtraDamage : damage;

    public Vector2 GetBlowWH() => shooter != null && shooter.level > 2 ? upgradedBlowWH : blowWH;

    public void AddDamagedObj(AvatarController obj)
    {
        if (!damagedObjs.Contains(obj)) damagedObjs.Add(obj);
    }

    public List<AvatarController> GetDamagedObjs() => damagedObjs;

    public void ClearDamagedObjs() => damagedObjs.Clear();

    /// <summary>Run by the victim on each landed or defended hit: the shooter's bounce, then the
    /// activation's hit callback.</summary>
    public void Callback()
    {
        if (isAttackerOnHitBounce && shooter != null)
        {
            shooter.Jump(Direction.Down, shooter.IsFaceRight() ? Direction.Right : Direction.Left, null, null, null, null, true);
            shooter.PlayAnim(attackerOnHitBounceAnim);
        }
        hitCallback?.Invoke();
    }

    /// <summary>Contacts with the shooter's body are ignored from now on.</summary>
    public void IgnoreShooter()
    {
        if (shooter != null && shooter.cld != null) ToggleIgnore(shooter.cld, true);
    }

    public void ToggleIgnore(Collider? targetCld, bool ignore)
    {
        if (cld != null && targetCld != null) scene.contacts.IgnorePair(cld, targetCld, ignore);
    }

    // ---------------------------------------------------------------- placement and looks

    /// <summary>Mirrors a hit box to its owner's facing.</summary>
    public void FlipX(bool isFaceLeft)
    {
        if (!hasPlace) return;
        startPos = isFaceLeft ? leftPos : rightPos;
        if (cld != null) cld.offset = isFaceLeft ? leftCldPos : rightCldPos;
        gameObject.localPosition = startPos;
    }

    public override void OnFaced(bool isLeft)
    {
        bool flip = art != null && art.flipX;
        if (animArt != null) animArt.flipX = flip;
        if (fireVfx != null) fireVfx.flipX = flip;
        base.OnFaced(isLeft);
    }

    public override bool CanDropToHole() => canDropHole;

    public override void OnPaletteChanged(SpriteMaterial? newPalette)
    {
        deadProj?.ChangePalette(newPalette, false);
        blockedVfx?.ChangePalette(newPalette, false);
        if (!canChangePalette) return;
        // The spark and the flash are drawn from the shared effect sheet in its own palette.
        newPalette?.ApplyTo(animArt);
    }

    public override void ToggleCollider(bool isActive)
    {
        if (rb != null)
        {
            if (isActive) rb.WakeUp();
            else rb.Sleep();
        }
        base.ToggleCollider(isActive);
    }

    public bool HasHitVfx() => hitVfx != null;

    public bool HasFireVfx() => fireVfx != null;

    /// <summary>The hit spark at the target, raised by <paramref name="upOffset"/>, for
    /// <see cref="hitVfxLife"/> + 1 steps.</summary>
    public void ShowHitVfx(Vector3 targetPos, float upOffset)
    {
        if (hitVfx == null) return;
        hitVfx.gameObject.position = targetPos + new Vector3(0f, upOffset, 0f);
        hitVfx.isVisible = true;
        Restart(hitVfxAnim);
        scene.tweens.Delay((hitVfxLife + 1) * GameTime.fixedDeltaTime, onHitVfxEnd).SetUpdate(TweenUpdate.Fixed);
    }

    /// <summary>The launch flash for <see cref="fireVfxLife"/> + 1 steps; a fixed one stays in the
    /// world where it was shown.</summary>
    public void ShowFireVfx()
    {
        if (fireVfx == null) return;
        if (isFixedFireVfx) fireVfx.gameObject.SetParent(null, keepWorldPosition: true);
        fireVfx.isVisible = true;
        Restart(fireVfxAnim);
        scene.tweens.Delay((fireVfxLife + 1) * GameTime.fixedDeltaTime, onFireVfxEnd).SetUpdate(TweenUpdate.Fixed);
    }

    static void Restart(SpriteAnimator? anim)
    {
        if (anim?.set != null && anim.set.count > 0) anim.Play(anim.set.name, true);
    }

    // The flashes are set once at load, so cached handlers hide the same ones a capture would.
    readonly Action onHitVfxEnd, onFireVfxEnd;

    public Projectile() => (onHitVfxEnd, onFireVfxEnd) = MakeVfxHandlers();

    (Action, Action) MakeVfxHandlers() => (HideHitVfx, HideFireVfx);

    void HideHitVfx()
    {
        if (hitVfx != null) hitVfx.isVisible = false;
    }

    void HideFireVfx()
    {
        if (fireVfx != null) fireVfx.isVisible = false;
    }
}
