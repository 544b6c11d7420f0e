using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A weapon falling from a fighter's hands: it flies up and behind the holder, bounces
/// twice and becomes a weapon item again where it rests; a broken one's item is lost at once and
/// a built-in one blinks away. Over a hole it falls in instead. Holes don't take it by contact:
/// its own landings decide, as the fall it is in must end first. Once done it waits with the item
/// manager for the next drop of its look.</summary>
public class WeaponDrop : Debris
{
    const int bounceSteps = 32;
    const int blinkSteps = 60;

    WeaponType dropped = WeaponType.None;
    int strength;
    bool isBroken, isBuiltIn;
    float fullHeight, ground;
    int downSteps;

    /// <summary>The look it was copied from: once done it waits to be dropped again.</summary>
    internal WeaponDrop? template;

    // The flight's phases, made with the drop; a copy's are pointed at it by the cloner.
    readonly Action onTop, onGround, onFirstBounced, onRested, onBlinkedAway;

    public WeaponDrop()
    {
        onTop = FallToGround;
        onGround = OnLanded;
        onFirstBounced = OnFirstBounced;
        onRested = OnRest;
        onBlinkedAway = PutAway;
    }

    public override bool CanDropToHole() => false;

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        template = null;
    }

    /// <summary>Starts the flight from where it was made; <paramref name="kind"/> is the weapon it
    /// becomes when it rests.</summary>
    public void Fly(WeaponSys from, AvatarController holder, WeaponType kind, int keptStrength, bool broken, bool builtIn)
    {
        dropped = kind;
        strength = keptStrength;
        isBroken = broken;
        isBuiltIn = builtIn;
        Vector3 p = gameObject.position;
        ground = holder.gameObject.position.Z;
        fullHeight = holder.GetAirHeight() + from.dropWeaponPos.Y;
        float along = holder.IsFaceRight() ? from.dropWeaponPos.X : -from.dropWeaponPos.X;
        float step = GameTime.fixedDeltaTime;
        MoveX(holder.gameObject.position.X + along, (from.weaponDropUpTime + from.weaponDropDownTime) * step);
        downSteps = from.weaponDropDownTime;
        MoveY(p.Y + from.dropWeaponPos.Y, from.weaponDropUpTime * step, Ease.OutQuad, onTop);
    }

    void FallToGround() => MoveY(ground, downSteps * GameTime.fixedDeltaTime, Ease.InQuad, onGround);

    bool FallsInHole()
    {
        if (droppedHole == null || cld == null || !droppedHole.IsInRange(cld)) return false;
        base.DropToDie(droppedHole, null);
        return true;
    }

    void OnLanded()
    {
        if (FallsInHole()) return;
        BounceOnce(ground, 0.2f * fullHeight, 0.3f * bounceSteps, onFirstBounced);
    }

    void OnFirstBounced()
    {
        if (FallsInHole()) return;
        if (isBroken || isBuiltIn) Blink(blinkSteps, isBuiltIn ? onBlinkedAway : null);
        BounceOnce(ground, 0.1f * fullHeight, 0.2f * bounceSteps, onRested);
    }

    void OnRest()
    {
        if (FallsInHole()) return;
        if (isBuiltIn) return;
        if (dropped == WeaponType.None)
        {
            SetState(DebrisState.Still);
            return;
        }
        LeaveItem();
        PutAway();
    }

    void LeaveItem()
    {
        ItemManager? items = ItemManager.inst;
        Item? template = items?.GetItem(ItemType.Weapon, dropped);
        if (template == null) return;
        Vector3 p = gameObject.position;
        Item item = items!.Drop(template, new Vector3(p.X, ground, ground));
        if (isBroken) item.OnDropped();
        else item.strength = strength;
    }

    /// <summary>Done: it waits with the item manager to be dropped again, or goes when it was not
    /// copied from a look.</summary>
    void PutAway()
    {
        if (!this.IsAlive()) return;
        if (template == null || ItemManager.inst == null || !ItemManager.inst.KeepDrop(this))
        {
            Delete();
            return;
        }
        scene.tweens.KillTarget(gameObject);
        StopBlink();
        gameObject.SetActive(false);
    }

    /// <summary>Taken again: it reads as a fresh copy of its look would, still switched off.</summary>
    internal void Reuse()
    {
        WeaponDrop look = template!;
        OnCopied(look);
        template = look;
        dropped = WeaponType.None;
        strength = 0;
        isBroken = isBuiltIn = false;
        fullHeight = ground = 0f;
        downSteps = 0;
        state = look.state;
        if (art != null && look.art != null) art.flipX = look.art.flipX;
    }
}
