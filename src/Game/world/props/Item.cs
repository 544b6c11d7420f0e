using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A pick-up on the road: food, money, a life, a weapon. It falls to its ground line
/// when made high up, a fighter standing on it may pick it up, and a dropped one blinks away.</summary>
public class Item : Unit
{
    /// <summary>Height from which items that fall in from above start.</summary>
    public const float dropHeight = 5f;
    /// <summary>Fixed steps of blinking once it can no longer be picked up.</summary>
    public const int droppedBlinkSteps = 60;

    static readonly string[] animNames = Enum.GetNames<DebrisState>();

    public SpriteAnimator? ani;
    public DebrisState anim = DebrisState.Still;
    public ItemType type = ItemType.Soda;
    public int hp;
    public int xp;
    public int life;
    public int credits;
    public WeaponType weapon = WeaponType.Dagger;
    public int strength = -1;
    public int blinkTime = 60;
    public int dropTime = 33;

    /// <summary>The template a dropped item was copied from: once picked up it waits with the
    /// item manager to be dropped again, instead of being removed.</summary>
    public Item? template;

    // A drop's fall: where it lands and who hears of it, read by the cached landing handler.
    float landZ;
    Action? onFallLanded;
    readonly Action onFallEnd;

    public Item() => onFallEnd = Landed;

    public bool isFood => hp > 0;

    public override void Start()
    {
        GameController.FixZ(gameObject);
        Enter();
    }

    /// <summary>On the road: in the registry, inside the screen, its look playing.</summary>
    void Enter()
    {
        CharacterManager.inst?.AddItem(this);
        ClampX();
        PlayAnim();
    }

    public override void OnDestroy() => CharacterManager.inst?.RemoveItem(this);

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        template = null;
        onFallLanded = null;
    }

    /// <summary>A kept item goes back on the road at its new place, as a fresh copy would: it
    /// starts again before the next update, taking its depth from its height and entering the
    /// registry then.</summary>
    public void Reuse()
    {
        ToggleCollider(true);
        ToggleArt(true);
        StartAgain();
        gameObject.SetActive(true);
    }

    /// <summary>Off the road until it is dropped again: out of the registry, its moves and blink stopped.</summary>
    void Stow()
    {
        scene.tweens.KillTarget(gameObject);
        StopBlink();
        CharacterManager.inst?.RemoveItem(this);
        gameObject.SetActive(false);
    }

    /// <summary>Falls to <paramref name="targetY"/> over <paramref name="time"/>, then stands on the
    /// ground line <paramref name="groundZ"/> and calls <paramref name="onLanded"/>.</summary>
    public void FallTo(float targetY, float groundZ, float time, Action? onLanded)
    {
        landZ = groundZ;
        onFallLanded = onLanded;
        MoveY(targetY, time, Ease.InQuad, onFallEnd);
    }

    void Landed()
    {
        Vector3 q = gameObject.position;
        gameObject.position = new Vector3(q.X, landZ, landZ);
        Action? then = onFallLanded;
        onFallLanded = null;
        then?.Invoke();
    }

    public void PlayAnim()
    {
        int i = (int)anim;
        if (ani != null && i >= 0 && i < animNames.Length) ani.Play(animNames[i]);
    }

    /// <summary>Items have no pick-up flash of their own.</summary>
    public void Flash() { }

    public void OnPicked() => PutAway();

    /// <summary>Off the road for good: a drop waits with the item manager to be dropped again,
    /// anything else is removed.</summary>
    public void PutAway()
    {
        if (template != null && ItemManager.inst != null && ItemManager.inst.Keep(this)) Stow();
        else Delete();
    }

    /// <summary>No longer to be picked up: it blinks and is removed.</summary>
    public void OnDropped()
    {
        ToggleCollider(false);
        Blink(droppedBlinkSteps);
        DeleteAfter(blinkTime * GameTime.fixedDeltaTime);
    }

    /// <summary>Falls in from high above onto the ground point <paramref name="dropPos"/> (x, z).</summary>
    public void Drop(Vector2 dropPos)
    {
        gameObject.position = new Vector3(dropPos.X, dropHeight, dropPos.Y);
        ClampX();
        MoveY(dropPos.Y, dropTime * GameTime.fixedDeltaTime, Ease.InQuad, () => GameController.FixZ(gameObject));
    }

    public override void DropToDie(Hole hole, Action? onDied)
    {
        float z = gameObject.position.Z;
        float time = GetFallTime(hole.depth) * GameTime.fixedDeltaTime;
        MoveY(z - hole.depth, time, Ease.InQuad, SinkWith(onDied));
    }

    // A fighter standing on the item may pick it up: the item tells the fighter what lies under
    // its feet, by the same depth rule as the fighter's own contacts.
    public override void OnContactEnter(Collider self, Collider other) => Touch(self, other);

    public override void OnContactStay(Collider self, Collider other) => Touch(self, other);

    public override void OnContactExit(Collider self, Collider other)
    {
        if (self != cld) return;
        AvatarController? fighter = other.GetComponent<AvatarController>();
        if (fighter != null && other == fighter.cld) fighter.collectableItems.Remove(self);
    }

    void Touch(Collider self, Collider other)
    {
        if (self != cld) return;
        AvatarController? fighter = other.GetComponent<AvatarController>();
        if (fighter == null || other != fighter.cld) return;
        if (!fighter.IsClosedZ(self.gameObject.position.Z) || !CanBeUsedBy(fighter))
        {
            fighter.collectableItems.Remove(self);
            return;
        }
        fighter.collectableItems.TryAdd(self, this);
    }

    /// <summary>Anything but a weapon, or a weapon its holder knows.</summary>
    public bool CanBeUsedBy(AvatarController fighter) =>
        weapon == WeaponType.None || (fighter.weaponSys != null && fighter.weaponSys.CanUseWeapon(weapon));
}
