using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Reads the story and its stage files from content/stages: the rounds in area order
/// and the boss-rush stage. A stage file that does not exist yet leaves its entry empty; a
/// faulty one is reported and left empty too.</summary>
public sealed class StageContent
{
    public const string storyFile = "story.json";

    public Round[] rounds = Array.Empty<Round>();
    public ObjectTemplate? bossRush;

    public static string defaultFolder => Path.Combine(GameBoot.contentFolder, "stages");

    public static StageContent Load(string? folder = null, ArtLibrary? art = null)
    {
        folder ??= defaultFolder;
        var content = new StageContent();
        StoryData? story = ContentJson.Load<StoryData>(Path.Combine(folder, storyFile));
        if (story == null) return content;
        var rounds = new Round[(int)Area.Bay];
        for (int i = 0; i < rounds.Length; i++) rounds[i] = new Round();
        foreach (RoundData r in story.rounds)
        {
            int i = (int)r.area - 1;
            if (i < 0 || i >= rounds.Length)
            {
                ContentJson.Report(storyFile, "$.rounds", r.area + " is not a story area");
                continue;
            }
            rounds[i] = new Round(LoadStages(folder, r.stages, art));
        }
        content.rounds = rounds;
        if (story.bossRush.Length > 0) content.bossRush = LoadStage(folder, story.bossRush, art);
        return content;
    }

    static ObjectTemplate?[] LoadStages(string folder, string[] names, ArtLibrary? art)
    {
        var stages = new ObjectTemplate?[names.Length];
        for (int i = 0; i < names.Length; i++) stages[i] = LoadStage(folder, names[i], art);
        return stages;
    }

    /// <summary>A stage is named by a plain file name of the stage folder: no folder, no "..".</summary>
    public static bool IsStageName(string name) =>
        DesignerJsonScan.IsPlainName(name) && name.Length > 0 && name.IndexOfAny(['/', '\\', ':']) < 0 && !Path.IsPathRooted(name);

    static HashSet<string>? barrierNames;

    /// <summary>The barrier names of the game's barriers file, read once.</summary>
    static HashSet<string> BarrierNames() => barrierNames ??= BarrierLibrary.ReadNames();

    /// <summary>The template of one stage file; none when the file is missing or faulty.</summary>
    public static StageTemplate? LoadStage(string folder, string name, ArtLibrary? art)
    {
        if (!IsStageName(name))
        {
            ContentJson.Report(storyFile, JsonPath.root, LogText.Quote(name, DesignerJsonScan.quoteLength) + " is not a stage of the stage folder; left out");
            return null;
        }
        string file = Path.Combine(folder, name + ".json");
        if (!File.Exists(file)) return null;
        StageData? data = ContentJson.Load<StageData>(file);
        if (data == null || !StageDataCheck.Check(data, file)) return null;
        if (!StageReferenceCheck.Check(data, file, BarrierNames())) return null;
        StageArt? look = art != null && data.art.Length > 0 ? art.Stage(data.art) : null;
        return new StageTemplate(name, data, look);
    }
}
