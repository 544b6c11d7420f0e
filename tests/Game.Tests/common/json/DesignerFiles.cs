using System.Text.Json;
using System.Text.Json.Nodes;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;
using JusticeRoad.Game.Tests.Art;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Json;

/// <summary>The designer files the game ships, the paths inside them a damage test tries, and
/// the reading of one family of files from a damaged copy of the content folder, as the game
/// reads it at start-up.</summary>
public static class DesignerFiles
{
    static readonly JsonDocumentOptions documentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string root => GameBoot.contentFolder;

    /// <summary>Every JSON designer file, relative to the content folder ('/' between folders).
    /// The store's secrets belong to the store, not to the designers.</summary>
    public static IEnumerable<string> JsonFiles() =>
        Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => f != GameBoot.secretsFile)
            .OrderBy(f => f, StringComparer.Ordinal);

    /// <summary>Every designer file, text ones (songs, languages) included.</summary>
    public static IEnumerable<string> AllFiles() =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => f != GameBoot.secretsFile && !f.EndsWith(".md", StringComparison.Ordinal))
            .OrderBy(f => f, StringComparer.Ordinal);

    public static JsonNode Parse(string relative) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(root, relative)), documentOptions: documentOptions)!;

    /// <summary>The paths of a file's values: every field of every object, and the first and last
    /// element of each list (and what lies under them). An object of more than two members all of
    /// one kind is a table by name (poses, sounds, palettes), tried like a list.</summary>
    public static List<string> Paths(JsonNode node)
    {
        var paths = new List<string>();
        Walk(node, "$", paths);
        return paths;
    }

    static void Walk(JsonNode? node, string path, List<string> into)
    {
        switch (node)
        {
            case JsonObject o:
                var members = o.ToList();
                if (members.Count > 2 && members.All(m => Kind(m.Value) == Kind(members[0].Value))) members = [members[0], members[^1]];
                foreach (var (name, child) in members)
                {
                    string at = JsonPath.Field(path, name);
                    into.Add(at);
                    Walk(child, at, into);
                }
                break;
            case JsonArray a when a.Count > 0:
                foreach (int i in a.Count == 1 ? new[] { 0 } : new[] { 0, a.Count - 1 })
                {
                    string at = JsonPath.Index(path, i);
                    into.Add(at);
                    Walk(a[i], at, into);
                }
                break;
        }
    }

    static JsonValueKind Kind(JsonNode? node) => node?.GetValueKind() ?? JsonValueKind.Null;

    /// <summary>The node at a path made by <see cref="Paths"/>.</summary>
    public static JsonNode? Get(JsonNode root, string path)
    {
        JsonNode? node = root;
        foreach (object step in Steps(path)) node = step is int n ? node![n] : node![(string)step];
        return node;
    }

    /// <summary>The node at a path made by <see cref="Paths"/> set to <paramref name="value"/>.</summary>
    public static void Set(JsonNode root, string path, JsonNode? value)
    {
        JsonNode parent = root;
        var steps = Steps(path);
        for (int i = 0; i < steps.Count - 1; i++) parent = steps[i] is int n ? parent[n]! : parent[(string)steps[i]]!;
        object last = steps[^1];
        if (last is int index) parent.AsArray()[index] = value;
        else parent.AsObject()[(string)last] = value;
    }

    static List<object> Steps(string path)
    {
        var steps = new List<object>();
        int i = 1;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                int end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[') end++;
                steps.Add(path[(i + 1)..end]);
                i = end;
            }
            else
            {
                int end = path.IndexOf(']', i);
                steps.Add(int.Parse(path[(i + 1)..end]));
                i = end + 1;
            }
        }
        return steps;
    }

    /// <summary>Reads the family of <paramref name="relative"/> from a copy of the content folder as
    /// the game does at start-up (and, to <paramref name="play"/>, plays the stages' first frames
    /// and draws every figure); an exception is a crash.</summary>
    public static void Read(string folder, string relative, bool play = false)
    {
        string family = relative[..relative.IndexOf('/')];
        switch (family)
        {
            case "fighters":
                FighterLibrary.Load(new Scene("Damage"), null, play ? ArtFixture.Library : null, Path.Combine(folder, "fighters"));
                break;
            case "stages":
                StageContent stages = StageContent.Load(Path.Combine(folder, "stages"), ArtFixture.Library);
                if (play) PlayStages(stages);
                break;
            case "world":
                Props(ArtFixture.Library, Path.Combine(folder, "world"));
                break;
            case "audio":
                SoundLibrary.Load(Path.Combine(folder, "audio"));
                break;
            case "art":
                ArtLibrary art = ArtLibrary.Load(Path.Combine(folder, "art"));
                if (!play) break;
                foreach (string f in art.figureNames.ToArray()) art.Fighter(f);
                foreach (string s in art.stageNames.ToArray()) art.Stage(s);
                foreach (string row in art.palettes.fighterRowNames.ToArray()) art.FighterPalette(row);
                Props(art, Path.Combine(root, "world"));
                FighterLibrary.Load(new Scene("Damage"), null, art);
                break;
            case "input":
                KeyMapsConfig.Load(folder);
                break;
            case "ui":
                UnlockCodes.Load(Path.Combine(folder, "ui", UnlockCodes.fileName));
                LifeCode.Load(Path.Combine(folder, "ui", LifeCode.fileName));
                TalkBoxConfig.Load(Path.Combine(folder, "ui", TalkBoxConfig.fileName));
                CreditsConfig.Load(Path.Combine(folder, "ui", CreditsConfig.fileName));
                break;
            case "lang":
                var texts = new TextResources(Path.Combine(folder, "lang"));
                foreach (string file in Directory.GetFiles(texts.folder, "*.txt"))
                {
                    string name = Path.GetFileNameWithoutExtension(file);
                    TextManager.LoadLanguage(new TextManager.NamedText(name, texts.Load(name)));
                }
                TextManager.TextTable.Clear();
                break;
            default:
                throw new ArgumentException("no reader for " + relative);
        }
    }

    static void Props(ArtLibrary art, string world)
    {
        var scene = new Scene("Damage");
        GameObject templates = scene.CreateObject("Templates", active: false);
        ItemManager items = scene.CreateObject("ItemManager").AddComponent<ItemManager>();
        try
        {
            ItemLibrary.Load(items, templates, art, Path.Combine(world, ItemLibrary.fileName));
            BarrierLibrary.Load(templates, art, Path.Combine(world, BarrierLibrary.fileName));
        }
        finally { ItemManager.inst = null; }
    }

    static void PlayStages(StageContent stages)
    {
        using var world = new GameWorld(stages, PanelType.Stage);
        world.Frames(240);
    }
}
