using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The weapon in the fighter's hand: a sprite over the fighter's, at the near hand of
/// the pose it shows, turned a quarter at a time to lie across the forearm as a fist holds it.
/// It shows the held weapon, and a thrown one until it leaves the hand.</summary>
public sealed class WeaponLook : Component
{
    public WeaponSys? weapons;
    public SpriteRenderer? owner;
    public SpriteRenderer? look;
    public IReadOnlyDictionary<Sprite, HandHold>? hands;
    /// <summary>Indexed by the <see cref="WeaponType"/> value.</summary>
    public ItemArt?[] arts = Array.Empty<ItemArt?>();

    public override void LateUpdate()
    {
        if (look == null) return;
        ItemArt? art = Shown();
        Sprite? pose = owner?.sprite;
        if (art == null || art.heldTurns.Length == 0 || pose == null || hands == null || !hands.TryGetValue(pose, out HandHold hold)
            || !owner!.isDrawn)
        {
            look.isVisible = false;
            return;
        }
        look.isVisible = true;
        look.color = owner.color;
        look.sprite = art.heldTurns[Quarter(hold.angle + 90f + art.holdAngle)];
        look.palette = art.palette;
        bool left = owner.flipX;
        look.flipX = left;
        look.sortingLayer = owner.sortingLayer;
        look.sortingOrder = owner.sortingOrder + 1;
        float ppu = Sprite.defaultPixelsPerUnit;
        gameObject.localPosition = new Vector3((left ? -hold.point.X : hold.point.X) / ppu, hold.point.Y / ppu, 0f);
    }

    ItemArt? Shown()
    {
        if (weapons == null) return null;
        WeaponType kind = weapons.holdingWeapon != WeaponType.None ? weapons.holdingWeapon : weapons.throwingWeapon;
        int i = (int)kind;
        return i >= 0 && i < arts.Length ? arts[i] : null;
    }

    static int Quarter(float degrees)
    {
        int q = (int)MathF.Round(degrees / 90f) % ItemTurns.turns;
        return q < 0 ? q + ItemTurns.turns : q;
    }
}
