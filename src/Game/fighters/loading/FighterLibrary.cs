/*
 * Holds the templates made from the character files and answers lookups by character type, by suit
 * and by projectile name. Read parses and checks the files without touching a scene; Build then
 * works in two passes, first the projectiles of all files, then the fighters. That order lets any
 * file refer to a projectile of any other, whichever is read first. AddFighter builds one fighter
 * and has ResolveReferences turn the names in its data into templates, hit boxes and sounds. The
 * lookup tables are filled during Build, except the suits, which are filled as they are asked for.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game;

/// <summary>Every character file of content/fighters, read and checked at start-up and built into
/// switched-off template objects: the fighters the registry copies, their level tables and the
/// projectile templates they fire. A faulty file is reported and left out; a missing reference
/// is reported and left empty.</summary>
public sealed class FighterLibrary
{
    public const char fileSeparator = ':';

    public readonly GameObject root;
    /// <summary>
    /// Runs parallel to levels: AddFighter adds one entry to each, so the same index means the same
    /// character.
    /// </summary>
    public readonly List<AvatarController> characters = new();
    public readonly List<LevelConfig> levels = new();
    /// <summary>
    /// Keyed by "file:name", where file is the file's name without its extension.
    /// </summary>
    readonly Dictionary<string, Projectile> projectiles = new(StringComparer.Ordinal);
    readonly Dictionary<CharacterType, AvatarController> byType = new();
    readonly Dictionary<CharacterType, string> figures = new();
    /// <summary>
    /// A null value is an answer too: the suit was looked for and doesn't exist, so the art isn't
    /// asked again.
    /// </summary>
    readonly Dictionary<(CharacterType, SuitType), Suit?> suits = new();
    /// <summary>
    /// One drop object per look, shared by all weapon records with that look.
    /// </summary>
    readonly Dictionary<string, WeaponDrop> drops = new(StringComparer.Ordinal);
    ArtLibrary? art;
    SoundLibrary? sounds;

    public static string defaultFolder => Path.Combine(GameBoot.contentFolder, "fighters");

    /// <summary>
    /// Only Build creates a library, so none is handed out before its templates are in.
    /// </summary>
    FighterLibrary(GameObject root) => this.root = root;

    public AvatarController? Get(CharacterType type) => byType.GetValueOrDefault(type);

    /// <summary>A character's costume of a kind, its sheet drawn on first asking; none when the
    /// character's figure has no such suit.</summary>
    public Suit? GetSuit(CharacterType type, SuitType suitType)
    {
        // Tests for the key and not for the value, so a remembered null returns here as well.
        if (suits.TryGetValue((type, suitType), out Suit? known)) return known;
        Suit? suit = null;
        if (art != null && figures.TryGetValue(type, out string? figure) && art.SuitSheet(figure, suitType) is { } sheet)
            suit = new Suit { uiName = type, type = suitType, suitTex = sheet };
        suits[(type, suitType)] = suit;
        return suit;
    }

    /// <summary>A projectile template by "file:name".</summary>
    public Projectile? GetProjectile(string fileAndName) => projectiles.GetValueOrDefault(fileAndName);

    /// <summary>Reads a folder of character files (the game's own when none is given) into
    /// templates under a switched-off object.</summary>
    public static FighterLibrary Load(Scene scene, GameObject? parent, ArtLibrary? art, string? folder = null,
        SoundLibrary? sounds = null) => Build(scene, parent, art, Read(folder), sounds);

    /// <summary>The character files of a folder (the game's own when none is given), read and
    /// checked, in order; it needs no scene, so it may run on a worker.</summary>
    public static List<(string stem, string path, FighterFile data)> Read(string? folder = null)
    {
        folder ??= defaultFolder;
        var files = new List<(string stem, string path, FighterFile data)>();
        if (Directory.Exists(folder))
        {
            // Sorted by ordinal comparison because the file system promises no order. The order
            // matters: of two files for the same character, the first one wins.
            foreach (string path in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
                if (FighterJson.Load(path) is { } data && FighterCheck.Check(data, path))
                    files.Add((Path.GetFileNameWithoutExtension(path), path, data));
        }
        else Log.Error("Fighter folder " + folder + " is missing.");
        return files;
    }

    /// <summary>Templates from files already read, in order.</summary>
    public static FighterLibrary Build(Scene scene, GameObject? parent, ArtLibrary? art,
        List<(string stem, string path, FighterFile data)> files, SoundLibrary? sounds = null)
    {
        var library = new FighterLibrary(scene.CreateObject("FighterTemplates", parent, active: false)) { art = art, sounds = sounds };
        // This pass has to finish for every file before the next begins; Find would otherwise
        // report projectiles of files not yet reached.
        foreach (var f in files) library.AddProjectiles(scene, f.stem, f.data);
        foreach (var f in files) library.AddFighter(scene, f.stem, f.path, f.data, art);
        return library;
    }

    /// <summary>
    /// Also runs for a file whose fighter is later left out as a second template, so other files
    /// can still refer to its projectiles. If a name occurs twice in a file, the later entry takes
    /// the key.
    /// </summary>
    void AddProjectiles(Scene scene, string stem, FighterFile file)
    {
        foreach (ProjectileData p in file.projectiles)
            projectiles[stem + fileSeparator + p.name] = FighterBuilder.BuildProjectile(scene, root, p, art);
    }

    /// <summary>
    /// Builds, completes and registers one fighter. The file's own figure decides the art; an empty
    /// one falls back on the character type's name.
    /// </summary>
    void AddFighter(Scene scene, string stem, string path, FighterFile file, ArtLibrary? art)
    {
        CharacterType type = file.fighter.uiName;
        if (byType.ContainsKey(type))
        {
            ContentJson.Report(path, "$.fighter.uiName", "a second template of " + type + " is left out");
            return;
        }
        string figure = file.figure.Length > 0 ? file.figure : type.ToString();
        // Without art the flash row is 0, the same row as the fighter's own colours.
        AvatarController fighter = FighterBuilder.Build(scene, root, file, art?.Fighter(figure), art?.effects,
            art?.palettes.SwapRow(FighterBuilder.flashSwap) ?? 0);
        FighterBuilder.AddSwaps(fighter, file, art?.palettes, path);
        ResolveReferences(stem, path, file, fighter);
        WeaponArtBuilder.AddHandLook(scene, fighter, art?.Fighter(figure), art);
        characters.Add(fighter);
        byType[type] = fighter;
        figures[type] = figure;
        LevelConfig table = scene.CreateObject(type + "Levels", root).AddComponent<LevelConfig>();
        table.characterType = type;
        // The table gets its own array, so adding rows to the file's list later doesn't change it.
        table.levels = file.levels.ToArray();
        levels.Add(table);
    }

    /// <summary>
    /// Binds the names in the file's data to built objects. Each lookup is given the path of its
    /// field, so a name that isn't found is reported where it stands.
    /// </summary>
    void ResolveReferences(string stem, string path, FighterFile file, AvatarController fighter)
    {
        new SkillBuilder(path, file, fighter, (at, name) => Find(stem, path, at, name), art?.effects).Build(fighter.scene);
        if (fighter.rollingAttackSys != null && file.rolling != null)
            fighter.rollingAttackSys.proj = Find(stem, path, "$.rolling.proj", file.rolling.proj);
        Resolve(stem, path, "hitBoxes", file.hitBoxes, fighter.attacks);
        Resolve(stem, path, "animHitBoxes", file.animHitBoxes, fighter.animAttacks);
        // Templates are fetched by key and not by index, since the dictionary holds those of all
        // files together.
        for (int i = 0; i < file.projectiles.Count; i++)
            if (projectiles.TryGetValue(stem + fileSeparator + file.projectiles[i].name, out Projectile? p))
            {
                p.deadProj = Find(stem, path, "$.projectiles[" + i + "].deadProj", file.projectiles[i].deadProj);
                ProjectileEffects.GiveSounds(p, file.projectiles[i], sounds, path, "$.projectiles[" + i + "]");
            }
        ResolveWeapons(stem, path, file, fighter);
        // Has to stay last: it reorders fighter.attacks, while HitBox and Resolve match that array
        // with file.hitBoxes by index.
        if (file.changeForm != null && fighter.formSys != null) ResolveForm(path, file, file.changeForm, fighter, fighter.formSys);
    }

    /// <summary>
    /// Rebuilds the holder's list from the records. DesignerCopy can't do it, as the record's list
    /// and the component's hold different types; it copies only the plain values of each single
    /// weapon.
    /// </summary>
    void ResolveWeapons(string stem, string path, FighterFile file, AvatarController fighter)
    {
        WeaponSys holder = fighter.weaponSys!;
        holder.weapons.Clear();
        for (int i = 0; i < file.weaponSys.weapons.Count; i++)
        {
            WeaponConfigData d = file.weaponSys.weapons[i];
            string at = "$.weaponSys.weapons[" + i + "]";
            var w = new WeaponConfig();
            DesignerCopy.Apply(d, w);
            // The attack uses a hit box of this very fighter, the throw a projectile template that
            // may come from another file.
            w.attackProj = HitBox(path, at + ".attackProj", file, fighter, d.attackProj);
            w.throwProj = Find(stem, path, at + ".throwProj", d.throwProj);
            w.attackSfx = ProjectileEffects.Sound(sounds, d.attackSfx, path, at + ".attackSfx");
            w.throwSfx = ProjectileEffects.Sound(sounds, d.throwSfx, path, at + ".throwSfx");
            // A record that names no look for its drop uses the name of its weapon kind.
            w.droppingVfx = Drop(d.droppingVfx.Length > 0 ? d.droppingVfx : d.uiName.ToString(), fighter.scene);
            holder.weapons.Add(w);
        }
        // Called after the loop, when the records are in the list.
        if (holder.isFake) holder.InitUserWeaponConfig();
    }

    /// <summary>
    /// Builds a drop the first time its look is asked for and returns the same object from then on.
    /// </summary>
    WeaponDrop Drop(string look, Scene scene)
    {
        if (!drops.TryGetValue(look, out WeaponDrop? drop))
            drops[look] = drop = WeaponArtBuilder.BuildDrop(scene, root, art, look);
        return drop;
    }

    /// <summary>The second form's boxes go first in the fighter's table, so they win once retyped.</summary>
    void ResolveForm(string path, FighterFile file, ChangeFormData d, AvatarController fighter, ChangeForm form)
    {
        form.punchProj = HitBox(path, "$.changeForm.punchProj", file, fighter, d.punchProj);
        form.comboProj = HitBox(path, "$.changeForm.comboProj", file, fighter, d.comboProj);
        form.finalProj = HitBox(path, "$.changeForm.finalProj", file, fighter, d.finalProj);
        form.weaponProj = HitBox(path, "$.changeForm.weaponProj", file, fighter, d.weaponProj);
        // Without an art library the figure can't be looked up, so the name is passed over without
        // a report.
        if (d.aniCon.Length > 0 && art != null)
        {
            form.aniCon = art.Fighter(d.aniCon)?.animations;
            if (form.aniCon == null) ContentJson.Report(path, "$.changeForm.aniCon", "no figure '" + d.aniCon + "'");
        }
        // Named boxes come first, each once, then the rest in their old order. With attacks A, B,
        // C and both punchProj and comboProj naming C, the result is C, A, B. From here on an
        // index into attacks no longer matches file.hitBoxes.
        var first = new List<Projectile?>();
        foreach (Projectile? box in new[] { form.punchProj, form.comboProj, form.finalProj, form.weaponProj })
            if (box != null && !first.Contains(box)) first.Add(box);
        foreach (Projectile? box in fighter.attacks)
            if (!first.Contains(box)) first.Add(box);
        fighter.attacks = first.ToArray();
    }

    /// <summary>A hit box of this file by name; none (reported) for a name that names nothing.</summary>
    static Projectile? HitBox(string path, string at, FighterFile file, AvatarController fighter, string name)
    {
        // An empty name means that none is wanted and isn't reported.
        if (name.Length == 0) return null;
        for (int i = 0; i < file.hitBoxes.Count && i < fighter.attacks.Length; i++)
            if (file.hitBoxes[i].name == name) return fighter.attacks[i];
        ContentJson.Report(path, at, "no hit box '" + name + "'");
        return null;
    }

    /// <summary>
    /// Gives each built box the projectile that follows it and its sounds. It pairs data and boxes
    /// by index, so it needs the array in the order of the file's list.
    /// </summary>
    void Resolve(string stem, string path, string list, List<ProjectileData> data, Projectile?[] built)
    {
        for (int i = 0; i < data.Count && i < built.Length; i++)
        {
            if (built[i] == null) continue;
            built[i]!.deadProj = Find(stem, path, "$." + list + "[" + i + "].deadProj", data[i].deadProj);
            ProjectileEffects.GiveSounds(built[i]!, data[i], sounds, path, "$." + list + "[" + i + "]");
        }
    }

    /// <summary>A projectile template named in this file, or "file:name" in another; none (reported)
    /// for a name that names nothing.</summary>
    Projectile? Find(string stem, string path, string at, string reference)
    {
        if (reference.Length == 0) return null;
        // In file hero, "ball" becomes "hero:ball", while "boss:ball" already names its file and
        // is used as it is.
        string key = reference.Contains(fileSeparator) ? reference : stem + fileSeparator + reference;
        if (projectiles.TryGetValue(key, out Projectile? p)) return p;
        ContentJson.Report(path, at, "no projectile '" + reference + "'");
        return null;
    }
}
