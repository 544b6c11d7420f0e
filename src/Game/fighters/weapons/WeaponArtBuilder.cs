using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Gives weapons their generated looks from the item art: a thrown weapon spinning in
/// flight, the weapon tumbling from a hand, and the weapon in a fighter's hand. The weapon keeps
/// the props palette it has on the road, whoever holds it. Without art they stay unseen.</summary>
public static class WeaponArtBuilder
{
    /// <summary>The states a tumbling weapon shows: lying still, and turning as it falls.</summary>
    static readonly string[] dropStates = { nameof(DebrisState.Still), nameof(DebrisState.Rolling) };

    public static void DressFlying(GameObject go, Projectile p, ArtLibrary? art, string name)
    {
        p.canChangePalette = false;
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        p.art = look;
        ItemArt? a = art?.Item(name);
        if (a?.spin == null) return;
        look.sprite = a.spinTurns[0];
        look.palette = a.palette;
        go.AddComponent<DepthOrder>().art = look;
        SpriteAnimator spin = go.AddComponent<SpriteAnimator>();
        spin.target = look;
        spin.set = new AnimationSet(name).Add("Spin", a.spin);
        spin.Play("Spin");
    }

    /// <summary>The falling weapon of one kind: a switched-off template under <paramref name="parent"/>.</summary>
    public static WeaponDrop BuildDrop(Scene scene, GameObject parent, ArtLibrary? art, string name)
    {
        GameObject go = scene.CreateObject(name + "Drop", parent);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = new Vector2(0.3f, 0.2f);
        box.offset = new Vector2(0f, 0.1f);
        SpriteAnimator animator = go.AddComponent<SpriteAnimator>();
        animator.target = look;
        WeaponDrop drop = go.AddComponent<WeaponDrop>();
        drop.art = look;
        drop.cld = box;
        drop.ani = animator;
        drop.canChangePalette = false;
        go.AddComponent<DepthOrder>().art = look;
        ItemArt? a = art?.Item(name);
        if (a?.spin == null) return drop;
        look.sprite = a.sprite;
        look.palette = a.palette;
        animator.set = new AnimationSet(name + "Drop")
            .Add(dropStates[0], new AnimationClip(name + "Rest").AddFrame(a.sprite, 1f))
            .Add(dropStates[1], a.spin);
        return drop;
    }

    /// <summary>The sprite over the fighter that shows the weapon in its hand.</summary>
    public static void AddHandLook(Scene scene, AvatarController fighter, FighterArt? figure, ArtLibrary? art)
    {
        WeaponSys? weapons = fighter.weaponSys;
        if (weapons == null || weapons.weapons.Count == 0 || figure == null || art == null) return;
        GameObject go = scene.CreateObject("WeaponInHand", fighter.gameObject);
        WeaponLook hand = go.AddComponent<WeaponLook>();
        hand.look = go.AddComponent<SpriteRenderer>();
        hand.look.isVisible = false;
        hand.owner = fighter.art;
        hand.weapons = weapons;
        hand.hands = figure.hands;
        hand.arts = new ItemArt?[(int)WeaponType.SteelChain + 1];
        foreach (WeaponConfig w in weapons.weapons)
            if (w.uiName != WeaponType.None) hand.arts[(int)w.uiName] = art.Item(w.uiName.ToString());
    }
}
