using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Watches for one kind of event (a contact, a time, a count, a life, a disappearance, a
/// character among the players, coming into view) and runs its scene events and its built-in
/// function; then, looping, it calms down and watches again, or, once only, it is removed.</summary>
public class SceneTrigger : Component
{
    public Gang triggerTarget = Gang.None;
    public CharacterType triggerCharacter = CharacterType.None;
    public TriggerType type = TriggerType.CollideAny;
    /// <summary>PassTime: fixed steps to wait.</summary>
    public float timeToPass = -1f;
    public int enableDelay;
    /// <summary>Seconds between firing and running the events.</summary>
    public int triggerDelay;
    public float damagedHpPercent = 0.5f;
    public GameObject? targetObj;
    public CompareCond compareCond = CompareCond.Equal;
    public int num;
    public List<SceneEvent> events = new();
    public TriggerEventType targetFunction = TriggerEventType.None;
    public bool isLoop = true;
    public int calmDown = 300;
    public int timer;
    public Unit? collidedUnit;

    // Made with the trigger (a copy makes its own), so its step's opening makes none. A looping
    // count watch never ends, so the calm-down's watch runs beside it, on the second body; a watch
    // or calm-down started while every kept body of its kind runs gets one of its own.
    TriggerWatch watch = null!, secondWatch = null!;
    TriggerViewWatch viewWatch = null!;
    TriggerCalmDown calming = null!;
    Action delayedEvents = null!;

    public SceneTrigger() => MakeBodies();

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        MakeBodies();
    }

    void MakeBodies()
    {
        watch = new TriggerWatch(this);
        secondWatch = new TriggerWatch(this);
        viewWatch = new TriggerViewWatch(this);
        calming = new TriggerCalmDown(this);
        delayedEvents = () => { if (this.IsAlive()) TriggerEvents(); };
    }

    public override void Start()
    {
        StartWatch();
        // Coming into view is a reaction, not a watch: the calm-down's restart of the watch must
        // not start a second one, or every entry fires twice.
        if (type == TriggerType.EnterScreen) StartRoutine(viewWatch.Begin());
    }

    internal bool isPaused => scene.time.timeScale == 0f;

    // ---------------------------------------------------------------- watching

    internal void StartWatch()
    {
        if (watch.isRunning) (watch, secondWatch) = (secondWatch, watch);
        if (watch.isRunning) watch = new TriggerWatch(this);
        StartRoutine(watch.Begin());
    }

    void StartCalmDown()
    {
        if (calming.isRunning) calming = new TriggerCalmDown(this);
        StartRoutine(calming.Begin());
    }

    internal int GangCount()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return 0;
        int n = 0;
        List<AvatarController> side = registry.GetGang(triggerTarget);
        for (int i = 0; i < side.Count; i++) if (CharacterManager.IsAvatarAlive(side[i])) n++;
        return n;
    }

    internal static int BarrierCount() => CharacterManager.inst?.GetAllBarriers().Count ?? 0;

    public bool Compare(int count) => compareCond switch
    {
        CompareCond.Equal => count == num,
        CompareCond.NotEqual => count != num,
        CompareCond.MoreThan => count > num,
        _ => count < num,
    };

    internal bool IsDamaged()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return false;
        List<AvatarController> side = registry.GetGang(triggerTarget);
        for (int i = 0; i < side.Count; i++)
        {
            AvatarController a = side[i];
            if (CharacterManager.IsAvatarAlive(a) && a.uiName == triggerCharacter && a.maxHp > 0
                && a.hp / (float)a.maxHp <= damagedHpPercent) return true;
        }
        return false;
    }

    // ---------------------------------------------------------------- contacts and view

    public override void OnContactEnter(Collider self, Collider other)
    {
        collidedUnit = other.GetComponent<Unit>();
        bool fires = type switch
        {
            TriggerType.CollideAny => true,
            TriggerType.Collide => collidedUnit != null && collidedUnit.gang == triggerTarget,
            TriggerType.OnPunchHit => collidedUnit is Projectile { type: AttackType.Punch } p && p.gang == triggerTarget,
            TriggerType.OnAnyHit => collidedUnit is Projectile q && q.gang == triggerTarget,
            _ => false,
        };
        if (!fires) return;
        OnTriggered();
        if (!isLoop) enabled = false;
    }

    /// <summary>Its place lies within the camera's view.</summary>
    internal bool IsInView()
    {
        CameraManager? camera = CameraManager.inst;
        float x = gameObject.position.X;
        return camera != null && camera.screenXBorder.X <= x && x <= camera.screenXBorder.Y;
    }

    // ---------------------------------------------------------------- firing

    /// <summary>Fires the events now, or after the trigger's delay.</summary>
    public void OnTriggered()
    {
        if (triggerDelay <= 0) TriggerEvents();
        else scene.tweens.Delay(triggerDelay, delayedEvents).SetUpdate(TweenUpdate.Fixed);
    }

    public void TriggerEvents()
    {
        SceneEvent.RunAll(events);
        if (type == TriggerType.OnPunchHit) PunchFunction();
        else if (targetFunction == TriggerEventType.CheckScreenClear && CharacterManager.inst?.IsScreenEnemyClear() == true)
            GameController.inst?.OnScreenEnemyClear();
        if (timer == 0 && gameObject.activeInHierarchy) StartCalmDown();
    }

    void PunchFunction()
    {
        AvatarController? shooter = (collidedUnit as Projectile)?.shooter;
        if (targetFunction == TriggerEventType.Cure && shooter != null)
        {
            shooter.FillHp();
            Sfx.inst?.Play(Sfx.inst.onContinue);
        }
        else if (targetFunction == TriggerEventType.DropItem)
            targetObj?.GetComponent<LegacySys>()?.Generate(shooter, false);
    }
}
