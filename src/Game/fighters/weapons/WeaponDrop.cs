using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A weapon falling from a fighter's hands: it flies up and behind the holder, bounces
/// twice and becomes a weapon item again where it rests; a broken one's item is lost at once and
/// a built-in one blinks away. Over a hole it falls in instead. Holes don't take it by contact:
/// its own landings decide, as the fall it is in must end first.</summary>
public class WeaponDrop : Debris
{
    const int bounceSteps = 32;
    const int blinkSteps = 60;

    WeaponType dropped = WeaponType.None;
    int strength;
    bool isBroken, isBuiltIn;
    float fullHeight, ground;

    public override bool CanDropToHole() => false;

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
        int down = from.weaponDropDownTime;
        MoveY(p.Y + from.dropWeaponPos.Y, from.weaponDropUpTime * step, Ease.OutQuad,
            () => MoveY(ground, down * step, Ease.InQuad, OnLanded));
    }

    bool FallsInHole()
    {
        if (droppedHole == null || cld == null || !droppedHole.IsInRange(cld)) return false;
        base.DropToDie(droppedHole, null);
        return true;
    }

    void OnLanded()
    {
        if (FallsInHole()) return;
        BounceOnce(ground, 0.2f * fullHeight, 0.3f * bounceSteps, () =>
        {
            if (FallsInHole()) return;
            if (isBroken || isBuiltIn) Blink(blinkSteps, isBuiltIn ? Delete : null);
            BounceOnce(ground, 0.1f * fullHeight, 0.2f * bounceSteps, OnRest);
        });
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
        Delete();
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
}
