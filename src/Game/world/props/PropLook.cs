/*
 * Each public method sorts the renderer first, then looks the name up in the art library; a miss
 * goes to the shared report and leaves sprite and palette untouched. On a hit it sets both and
 * files the clips under state enum names. The set of reported names outlives the calls and is
 * shared by the three methods.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Gives a prop its generated look by art name: an item its sprite and glint, a barrier
/// its standing sprite and rolling cycle, a debris piece ("Barrier/Shape") its tumbling turns.
/// Without art, or for a name the art lacks, the prop stays unseen (logged once per name).</summary>
public static class PropLook
{
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    /// <summary>
    /// Names come in value order, so an index equals its enum value only while the values run from
    /// 0 without gaps; DressDebris relies on this to find Still.
    /// </summary>
    static readonly string[] debrisStates = Enum.GetNames<DebrisState>();

    /// <summary>
    /// Adds a component on each call, so dress an object once.
    /// </summary>
    static void Sort(GameObject go, SpriteRenderer look)
    {
        look.sortingLayer = SortingLayers.Default;
        go.AddComponent<DepthOrder>().art = look;
    }

    public static void DressItem(GameObject go, Item item, SpriteRenderer look, ArtLibrary? art, string name)
    {
        Sort(go, look);
        ItemArt? a = art?.Item(name);
        if (a == null) { Missing(art, "item", name); return; }
        look.sprite = a.sprite;
        look.palette = a.palette;
        SpriteAnimator animator = go.AddComponent<SpriteAnimator>();
        animator.target = look;
        animator.set = new AnimationSet(name).Add(nameof(DebrisState.Still), a.shine);
        item.ani = animator;
    }

    public static void DressBarrier(GameObject go, SpriteRenderer look, ArtLibrary? art, string name, out SpriteAnimator? animator)
    {
        Sort(go, look);
        // Stays null both for missing art and for a barrier without a roll clip, so callers must
        // allow for it.
        animator = null;
        BarrierArt? a = art?.Barrier(name);
        if (a == null) { Missing(art, "barrier", name); return; }
        look.sprite = a.stand;
        look.palette = a.palette;
        if (a.roll == null) return;
        animator = go.AddComponent<SpriteAnimator>();
        animator.target = look;
        animator.set = new AnimationSet(name)
            .Add(nameof(BarrierState.Stand), new AnimationClip(name + "Stand").AddFrame(a.stand, 1f))
            .Add(nameof(BarrierState.Roll), a.roll);
    }

    /// <summary><paramref name="name"/> is "Barrier/Shape", a piece of that barrier's art.</summary>
    public static void DressDebris(GameObject go, Debris piece, SpriteRenderer look, SpriteAnimator animator, ArtLibrary? art, string name)
    {
        Sort(go, look);
        AnimationClip? turns = DebrisClip(art, name, out Palette? palette);
        // An empty clip counts as missing because its first frame is read below.
        if (turns == null || turns.frames.Count == 0) { Missing(art, "debris", name); return; }
        look.sprite = turns.frames[0].sprite;
        look.palette = palette;
        var still = new AnimationClip(turns.name + "Still").AddFrame(turns.frames[0].sprite, 1f);
        var set = new AnimationSet(name);
        // Still holds the first frame; the other states share the tumbling clip.
        for (int i = 0; i < debrisStates.Length; i++) set.Add(debrisStates[i], i == (int)DebrisState.Still ? still : turns);
        animator.set = set;
    }

    /// <summary>
    /// "Crate/A" looks up barrier "Crate", then the clip named a.name + "DebrisA". The palette may
    /// be set even when null is returned.
    /// </summary>
    static AnimationClip? DebrisClip(ArtLibrary? art, string name, out Palette? palette)
    {
        palette = null;
        int cut = name.IndexOf('/');
        if (art == null || cut < 0) return null;
        BarrierArt? a = art.Barrier(name[..cut]);
        if (a == null) return null;
        palette = a.palette;
        string clip = a.name + "Debris" + name[(cut + 1)..];
        for (int i = 0; i < a.debris.Count; i++)
            if (a.debris[i].name == clip) return a.debris[i];
        return null;
    }

    static void Missing(ArtLibrary? art, string kind, string name)
    {
        // Without art the name is not recorded, so a later miss with art still logs.
        if (art != null && reported.Add(kind + name)) Log.Warning("No " + kind + " art '" + name + "'; it is not drawn.");
    }
}
