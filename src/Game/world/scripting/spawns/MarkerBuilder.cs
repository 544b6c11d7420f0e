/*
 * Turns step data into marker objects whose components later make the fighters, barriers,
 * projectiles and items. Each public method first calls Marker for the shared object, art and
 * copied fields, then fills in what needs looking up or building, such as templates and suits.
 * Names go through StageNames, so scene events and links can find the objects.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Builds spawn markers from step data: switched-off markers standing at their places,
/// their conditions and what they make.</summary>
public static class MarkerBuilder
{
    static T Marker<T>(GameObject step, MarkerData d, string fallback, StageNames names) where T : Symbol, new()
    {
        GameObject go = StepBuilder.Child(step, d.name.Length > 0 ? d.name : fallback, d.position, d.active);
        names.Add(d.name, go);
        SpriteRenderer art = go.AddComponent<SpriteRenderer>();
        art.flipX = d.faceLeft;
        art.isVisible = false;
        T s = go.AddComponent<T>();
        DesignerCopy.Apply(d, s);
        s.art = art;
        // With an empty name the material is not set here.
        if (d.palette.Length > 0) s.material = PaletteSwaps.Named(d.palette);
        return s;
    }

    public static Symbol Character(GameObject step, CharacterSymbolData d, StageNames names)
    {
        CharacterSymbol s = Marker<CharacterSymbol>(step, d, "Character", names);
        s.avatar = WaveBuilder.Fighter(d.avatar);
        s.suit = WaveBuilder.Suit(d.suit);
        s.linkedObjs = new List<GameObject?>();
        // The callback holds on to this marker, so the object joins the right list whenever the
        // name is resolved.
        foreach (string link in d.linkedObjs) names.Refer(link, o => s.linkedObjs.Add(o));
        return s;
    }

    public static Symbol Barrier(GameObject step, BarrierSymbolData d, StageNames names)
    {
        BarrierSymbol s = Marker<BarrierSymbol>(step, d, "Barrier", names);
        s.barrier = WaveBuilder.BarrierTemplate(d.barrier);
        return s;
    }

    public static Symbol Projectile(GameObject step, ProjectileSymbolData d, StageNames names)
    {
        ProjectileSymbol s = Marker<ProjectileSymbol>(step, d, "Projectile", names);
        s.pj = StageManager.inst?.fighters?.GetProjectile(d.pj);
        // The marker is still returned; when activated it throws nothing and removes itself.
        if (s.pj == null) Log.Error("No projectile '" + d.pj + "' for a stage.");
        return s;
    }

    public static Symbol Item(GameObject step, ItemSymbolData d, StageNames names)
    {
        ItemSymbol s = Marker<ItemSymbol>(step, d, "Item", names);
        s.items = LegacyBuilder.Add(s.gameObject, d.items);
        return s;
    }
}
