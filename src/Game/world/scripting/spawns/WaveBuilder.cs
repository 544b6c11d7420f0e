/*
 * Turns a step's wave data into live objects: Enemies and Barrels each create an object under the
 * step, register it in the stage's names, add a generator and fill it. Simple settings go through
 * DesignerCopy first, then the small helpers resolve what the data gives only by name or type.
 * Fighters, suits and barriers come from the libraries as templates, and a failed lookup of these
 * is logged while the rest of the wave is still built.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Builds enemy and barrel waves from step data, with their fighters, barrels and places.</summary>
public static class WaveBuilder
{
    public static EnemyGenerator Enemies(GameObject step, EnemyGeneratorData d, string fallback, StageNames names)
    {
        GameObject go = step.scene.CreateObject(d.name.Length > 0 ? d.name : fallback, step, d.active);
        // Registered under the data's own name, even when that is empty and the object itself took
        // the fallback.
        names.Add(d.name, go);
        EnemyGenerator g = go.AddComponent<EnemyGenerator>();
        DesignerCopy.Apply(d, g);
        foreach (EnemyData e in d.enemies) g.enemies.Add(Row(e));
        g.palettes = Swaps(d.palettes);
        // A suit that isn't found is left out, so positions in g.suits can differ from those in
        // the data.
        foreach (SuitData s in d.suits)
            if (Suit(s) is { } suit) g.suits.Add(suit);
        g.bornPoses = new GameObject?[d.bornPoses.Count];
        // Three places give children Born0, Born1 and Born2 of the wave's object, in data order.
        for (int i = 0; i < d.bornPoses.Count; i++) g.bornPoses[i] = StepBuilder.Child(go, "Born" + i, d.bornPoses[i]);
        return g;
    }

    static Enemy Row(EnemyData d)
    {
        var row = new Enemy();
        DesignerCopy.Apply(d, row);
        row.avatar = Fighter(d.avatar);
        if (d.overridePalette.Length > 0) row.overridePalette = PaletteSwaps.Named(d.overridePalette);
        return row;
    }

    public static AvatarController? Fighter(CharacterType type)
    {
        AvatarController? f = CharacterManager.inst?.GetCharacter(type);
        // CharacterType.None may stand for no fighter, so it gives null without an error.
        if (f == null && type != CharacterType.None) Log.Error("No fighter template of " + type + " for a stage.");
        return f;
    }

    /// <summary>The costume a stage names, from the fighter library; none (logged) when its
    /// character has no such suit.</summary>
    public static Suit? Suit(SuitData? d)
    {
        if (d == null) return null;
        Suit? suit = StageManager.inst?.fighters?.GetSuit(d.uiName, d.type);
        if (suit == null) Log.Error("No " + d.type + " suit of " + d.uiName + " for a stage.");
        return suit;
    }

    public static SpriteMaterial?[] Swaps(List<string> names)
    {
        var list = new SpriteMaterial?[names.Count];
        for (int i = 0; i < names.Count; i++) list[i] = PaletteSwaps.Named(names[i]);
        return list;
    }

    public static BarrelGenerator Barrels(GameObject step, BarrelGeneratorData d, string fallback, StageNames names)
    {
        GameObject go = step.scene.CreateObject(d.name.Length > 0 ? d.name : fallback, step);
        names.Add(d.name, go);
        BarrelGenerator g = go.AddComponent<BarrelGenerator>();
        DesignerCopy.Apply(d, g);
        // A missing barrier still adds a null, which keeps each barrel at its index in the data.
        foreach (string b in d.barrels) g.barrels.Add(BarrierTemplate(b));
        g.rollPoses = Places(go, "Roll", d.rollPoses);
        g.dropPoses = Places(go, "Drop", d.dropPoses);
        return g;
    }

    static GameObject?[] Places(GameObject parent, string name, List<BarrelPlaceData> places)
    {
        var list = new GameObject?[places.Count];
        for (int i = 0; i < places.Count; i++)
        {
            list[i] = StepBuilder.Child(parent, name + i, places[i].position);
            // Only x takes the place's scale; y and z stay 1.
            list[i]!.localScale = new System.Numerics.Vector3(places[i].scaleX, 1f, 1f);
        }
        return list;
    }

    public static Barrier? BarrierTemplate(string reference)
    {
        Barrier? b = StageManager.inst?.barriers?.Get(reference);
        if (b == null) Log.Error("No barrier template '" + reference + "' for a stage.");
        return b;
    }
}
