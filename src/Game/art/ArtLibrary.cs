using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>Every art description under content/art, read and checked at start-up, and the
/// pictures made from them on first use (then kept): fighters, stages, effects, items and barriers.</summary>
public sealed class ArtLibrary
{
    public readonly string directory;
    public readonly PaletteBook palettes;
    readonly Dictionary<string, (FigureDescription figure, string file)> figures = new(StringComparer.Ordinal);
    readonly Dictionary<string, (PoseTableDescription table, string file)> poseTables = new(StringComparer.Ordinal);
    readonly Dictionary<string, (StageDescription stage, string file)> stages = new(StringComparer.Ordinal);
    readonly EffectDescription effectDescription;
    readonly ItemFileDescription itemDescription;
    readonly BarrierFileDescription barrierDescription;
    readonly Dictionary<string, FighterArt> fighterCache = new(StringComparer.Ordinal);
    readonly Dictionary<string, StageArt> stageCache = new(StringComparer.Ordinal);
    readonly Dictionary<string, IndexedImage> suitCache = new(StringComparer.Ordinal);
    EffectArt? effectCache;
    PlayerTipArt? playerTipCache;
    HudArt? hudCache;
    ItemArtSet? itemCache;
    BarrierArtSet? barrierCache;

    public static string defaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "art");

    ArtLibrary(string directory)
    {
        this.directory = directory;
        palettes = PaletteBook.Load(Path.Combine(directory, "palettes.json"));
        ReadAll(Path.Combine(directory, "poses"), poseTables, (t, file) => Path.GetFileNameWithoutExtension(file));
        ReadAll(Path.Combine(directory, "figures"), figures, (f, file) =>
        {
            FigureCheck.Check(f, file, palettes, poseTables.Keys);
            return f.name;
        });
        ReadAll(Path.Combine(directory, "stages"), stages, (s, file) =>
        {
            StageCheck.Check(s, file, palettes);
            return s.area;
        });
        effectDescription = ArtJson.Load<EffectDescription>(Path.Combine(directory, "effects.json")) ?? new EffectDescription();
        string itemFile = Path.Combine(directory, "items.json");
        itemDescription = ArtJson.Load<ItemFileDescription>(itemFile) ?? new ItemFileDescription();
        ItemCheck.Check(itemDescription, itemFile, palettes);
        string barrierFile = Path.Combine(directory, "barriers.json");
        barrierDescription = ArtJson.Load<BarrierFileDescription>(barrierFile) ?? new BarrierFileDescription();
        BarrierCheck.Check(barrierDescription, barrierFile, palettes);
    }

    /// <summary>Reads the descriptions in a folder (the game's content/art when none is given).</summary>
    public static ArtLibrary Load(string? directory = null) => new(directory ?? defaultDirectory);

    public IEnumerable<string> figureNames => figures.Keys;
    public IEnumerable<string> stageNames => stages.Keys;

    public FigureDescription? Figure(string name) => figures.TryGetValue(name, out var f) ? f.figure : null;

    /// <summary>A fighter's sheet, clips and palette; null (logged) for a figure with no description.</summary>
    public FighterArt? Fighter(string name)
    {
        if (fighterCache.TryGetValue(name, out var art)) return art;
        if (!figures.TryGetValue(name, out var f))
        {
            Log.Warning("No figure description '" + name + "'.");
            return null;
        }
        art = Draw(f.figure, f.file);
        fighterCache[name] = art;
        return art;
    }

    FighterArt Draw(FigureDescription figure, string file) =>
        FigureAnimationBuilder.Build(figure, Poses(figure, file), palettes.BuildFighter(figure.palette));

    /// <summary>Draws every fighter's sheet ahead, side by side on the workers: the drawing is most
    /// of what building the fighters' templates waits for, and one figure's needs nothing of another's.
    /// With <paramref name="keptIn"/>, the sheets a start before drew are read from that file when
    /// they are still what this build draws, and sheets drawn anew are kept there.</summary>
    public void DrawFighters(string? keptIn = null)
    {
        var names = new List<string>(figures.Count);
        foreach (var pair in figures) if (!fighterCache.ContainsKey(pair.Key)) names.Add(pair.Key);
        var tables = new PoseTable[names.Count];
        for (int i = 0; i < names.Count; i++) tables[i] = Poses(figures[names[i]].figure, figures[names[i]].file);
        byte[]? key = keptIn != null ? FigureSheetCache.Key(directory) : null;
        FigureSheet[]? sheets = key != null ? FigureSheetCache.Read(keptIn!, key, names, tables) : null;
        if (sheets == null)
        {
            var drawn = new FigureSheet[names.Count];
            Parallel.For(0, names.Count, i => drawn[i] = FigureAnimationBuilder.Draw(figures[names[i]].figure, tables[i]));
            if (key != null) FigureSheetCache.Write(keptIn!, key, names, drawn);
            sheets = drawn;
        }
        for (int i = 0; i < names.Count; i++)
        {
            FigureDescription figure = figures[names[i]].figure;
            fighterCache[names[i]] = FigureAnimationBuilder.Build(figure, tables[i], palettes.BuildFighter(figure.palette), sheets[i]);
        }
    }

    /// <summary>The costume sheet of a figure's suit, drawn to lie over its sheet; null when the
    /// figure has no such suit.</summary>
    public IndexedImage? SuitSheet(string figureName, SuitType type)
    {
        string key = figureName + "/" + type;
        if (suitCache.TryGetValue(key, out var sheet)) return sheet;
        if (!figures.TryGetValue(figureName, out var f) || !f.figure.suits.TryGetValue(type.ToString(), out SuitDescription? suit)) return null;
        FighterArt? look = Fighter(figureName);
        if (look == null) return null;
        FigureDescription dressed = suit.Dress(f.figure);
        sheet = SuitSheetBuilder.Build(look, dressed, Poses(dressed, f.file), type.ToString());
        suitCache[key] = sheet;
        return sheet;
    }

    /// <summary>The resolved poses and states of a figure.</summary>
    public PoseTable Poses(FigureDescription figure, string figureFile)
    {
        var (table, file) = poseTables.TryGetValue(figure.poseTable, out var t) ? t : (new PoseTableDescription(), "");
        return PoseTable.Build(table, file, figure, figureFile);
    }

    /// <summary>A palette for a fighter row other than a figure's own (an enemy variant): the row,
    /// then its swaps.</summary>
    public Palette FighterPalette(string row) => palettes.BuildFighter(row);

    /// <summary>An area's layers, or null (logged) for an area with no description.</summary>
    public StageArt? Stage(string area)
    {
        if (stageCache.TryGetValue(area, out var art)) return art;
        if (!stages.TryGetValue(area, out var s))
        {
            Log.Warning("No stage description for area '" + area + "'.");
            return null;
        }
        art = StageArt.Build(s.stage, palettes);
        stageCache[area] = art;
        return art;
    }

    public EffectArt effects => effectCache ??= EffectArt.Build(effectDescription, palettes);

    public PlayerTipArt playerTips => playerTipCache ??= PlayerTipArt.Build();

    public HudArt hud => hudCache ??= HudArt.Build();

    public IEnumerable<string> itemNames => itemDescription.items.Keys;

    /// <summary>Every item kind in one sheet and the props palette.</summary>
    public ItemArtSet items => itemCache ??= ItemArtSet.Build(itemDescription, palettes);

    /// <summary>An item kind's sprite and glint ("Soda", "Hammer"...); null (logged) for a kind with no description.</summary>
    public ItemArt? Item(string kind)
    {
        ItemArt? art = items.Get(kind);
        if (art == null) Log.Warning("No item description '" + kind + "'.");
        return art;
    }

    public Sprite? ItemSprite(string kind) => Item(kind)?.sprite;

    public IEnumerable<string> barrierNames => barrierDescription.barriers.Keys;

    /// <summary>Every barrier in one sheet and the props palette.</summary>
    public BarrierArtSet barriers => barrierCache ??= BarrierArtSet.Build(barrierDescription, palettes);

    /// <summary>A barrier's sprites, rolling cycle and debris ("Barrel", "Crate"); null (logged) for one with no description.</summary>
    public BarrierArt? Barrier(string name)
    {
        BarrierArt? art = barriers.Get(name);
        if (art == null) Log.Warning("No barrier description '" + name + "'.");
        return art;
    }

    static void ReadAll<T>(string folder, Dictionary<string, (T, string)> into, Func<T, string, string> keyOf) where T : class
    {
        if (!Directory.Exists(folder))
        {
            Log.Error("Art folder " + folder + " is missing.");
            return;
        }
        foreach (string file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            if (ArtJson.Load<T>(file) is T value) into[keyOf(value, file)] = (value, file);
    }
}
