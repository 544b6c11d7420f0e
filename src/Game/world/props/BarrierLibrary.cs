/*
 * Turns the barriers file into barrier objects that are looked up by name. Load reads the data and
 * hands it to Build, which reports and skips unusable entries and calls BuildBarrier for the rest;
 * BuildBarrier in turn adds the break effect through BuildDebris when the entry describes one.
 * ReadNames reads the same data on its own and creates no objects, so references can be checked
 * without a scene.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Reads content/world/barriers.json into barrier templates under a switched-off object:
/// each with its body, look, sound source, optional hit box, drop table and break effect.</summary>
public sealed class BarrierLibrary
{
    public const string fileName = BarrierFile.stem + ".json";

    /// <summary>
    /// Compared ordinally, so names that differ only in case are two separate barriers.
    /// </summary>
    readonly Dictionary<string, Barrier> byName = new(StringComparer.Ordinal);

    public static string defaultFile => Path.Combine(GameBoot.contentFolder, "world", fileName);

    public IEnumerable<string> names => byName.Keys;

    /// <summary>A template by its name, or by "barriers:name".</summary>
    public Barrier? Get(string reference) => byName.GetValueOrDefault(LocalName(reference));

    /// <summary>
    /// Cuts at the first separator: "barriers:barrel" gives "barrel", while a plain "barrel" has no
    /// separator and comes back unchanged.
    /// </summary>
    public static string LocalName(string reference)
    {
        int cut = reference.IndexOf(FighterLibrary.fileSeparator);
        return cut < 0 ? reference : reference[(cut + 1)..];
    }

    /// <summary>The names a barriers file gives, for checking references; empty when it is missing or faulty.</summary>
    public static HashSet<string> ReadNames(string? file = null)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        BarrierFile? data = ContentJson.Load<BarrierFile>(file ?? defaultFile);
        if (data != null) foreach (BarrierData b in data.barriers) set.Add(b.name);
        return set;
    }

    public static BarrierLibrary Load(GameObject parent, ArtLibrary? art, string? file = null)
    {
        file ??= defaultFile;
        BarrierFile? data = ContentJson.Load<BarrierFile>(file);
        // When the file gives no data an empty one takes its place, so the caller gets a library
        // without barriers and never null.
        return Build(parent, art, data ?? new BarrierFile(), file);
    }

    public static BarrierLibrary Build(GameObject parent, ArtLibrary? art, BarrierFile data, string file)
    {
        var library = new BarrierLibrary();
        for (int i = 0; i < data.barriers.Count; i++)
        {
            BarrierData d = data.barriers[i];
            if (d.name.Length == 0) { ContentJson.Report(file, JsonPath.Field(JsonPath.Index("$.barriers", i), "name"), "a barrier needs a name"); continue; }
            // The first entry of a name wins. The check comes before BuildBarrier, so a left-out
            // entry leaves no stray object under the parent.
            if (library.byName.ContainsKey(d.name)) { ContentJson.Report(file, JsonPath.Field(JsonPath.Index("$.barriers", i), "name"), "a second barrier '" + d.name + "' is left out"); continue; }
            library.byName[d.name] = BuildBarrier(parent, d, art);
        }
        return library;
    }

    public static Barrier BuildBarrier(GameObject parent, BarrierData d, ArtLibrary? art)
    {
        Scene scene = parent.scene;
        GameObject go = scene.CreateObject(d.name, parent);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        BoxCollider body = go.AddComponent<BoxCollider>();
        body.size = d.body.size;
        body.offset = d.body.offset;
        Barrier barrier = go.AddComponent<Barrier>();
        DesignerCopy.Apply(d, barrier);
        barrier.art = look;
        barrier.cld = body;
        barrier.aus = go.AddComponent<AudioSource>();
        // An entry without art is dressed by its own name, so a barrier named like its art kind
        // needs no art field.
        PropLook.DressBarrier(go, look, art, d.art.Length > 0 ? d.art : d.name, out barrier.ani);
        if (d.hit != null)
        {
            barrier.hit = FighterBuilder.BuildProjectile(scene, go, d.hit);
            // The hit box is made with the barrier as its owner and placed locally; a Z of 0 adds
            // no depth offset.
            barrier.hit.gameObject.localPosition = new Vector3(d.hit.position.X, d.hit.position.Y, 0f);
            barrier.hit.ToggleCollider(true);
        }
        if (d.legacy != null) barrier.legacy = LegacyBuilder.Add(go, d.legacy);
        if (d.debris != null) barrier.breakVfx = BuildDebris(go, d.debris, art);
        return barrier;
    }

    static DebrisVfx BuildDebris(GameObject owner, DebrisData d, ArtLibrary? art)
    {
        Scene scene = owner.scene;
        // Created switched off, so the pieces stay out of sight while the barrier stands.
        GameObject go = scene.CreateObject("BreakVfx", owner, active: false);
        DebrisVfx vfx = go.AddComponent<DebrisVfx>();
        DesignerCopy.Apply(d, vfx);
        // Keeps the order of the data, which matters for a barrel: its release moves only the
        // first two pieces and lifts the first one higher. Filling the array here also spares
        // DebrisVfx.Prepare its search through the children.
        vfx.debris = new Debris?[d.pieces.Count];
        for (int i = 0; i < d.pieces.Count; i++)
        {
            DebrisPieceData p = d.pieces[i];
            GameObject piece = scene.CreateObject("Piece" + i, go);
            piece.localPosition = new Vector3(p.position.X, p.position.Y, 0f);
            SpriteRenderer look = piece.AddComponent<SpriteRenderer>();
            SpriteAnimator animator = piece.AddComponent<SpriteAnimator>();
            animator.target = look;
            Debris debris = piece.AddComponent<Debris>();
            debris.ani = animator;
            debris.art = look;
            debris.bounceType = p.bounceType;
            PropLook.DressDebris(piece, debris, look, animator, art, p.art);
            vfx.debris[i] = debris;
        }
        return vfx;
    }
}
