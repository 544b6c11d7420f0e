using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Texts of the current language, looked up by key. The language is the saved choice, or
/// the system's when the choice is <see cref="GameLanguage.Auto"/>; its file is read once per
/// <see cref="Init"/>, one "key#text" entry per line.</summary>
public static class TextManager
{
    /// <summary>The folder of the language files beside the program.</summary>
    public static string defaultFolder => Path.Combine(GameBoot.contentFolder, "lang");

    /// <summary>The system languages that have a file of their own; others read English.</summary>
    static readonly string[] systemFiles =
        { "Spanish", "Russian", "Turkish", "BrazilianPortuguese", "French", "Romanian", "Polish" };

    public static readonly Dictionary<string, string> TextTable = new();
    public static bool isEnglish = true;
    public static bool isChinese;
    /// <summary>The current language's script stands two font lines tall (Chinese, Japanese,
    /// Korean, Thai, Hindi, Bengali, Punjabi, and Vietnamese, whose stacked marks come from the same
    /// glyphs), so its menus need rows of at least two lines.</summary>
    public static bool isTallScript;
    /// <summary>The current language's capitals stand three pixels above the pixel font's
    /// (Cyrillic, Greek), so lines of several rows need more room between them.</summary>
    public static bool isRaisedScript;
    /// <summary>Running text in the current script needs rows two font lines apart: a tall
    /// script's, and Cyrillic's and Greek's, whose accents and descenders reach from the top of
    /// their 16-row glyphs to the foot, so any closer rows touch.</summary>
    public static bool hasTallRows => isTallScript || isRaisedScript;
    public static GameLanguage gameLanguage = GameLanguage.Auto;

    /// <summary>Where language files are read from; tests point it at a folder of their own.</summary>
    public static TextResources texts = new(defaultFolder);

    static NamedText? language;

    /// <summary>A loaded language file: its resource name and text (null when missing).</summary>
    public sealed record NamedText(string name, string? text);

    public static NamedText? Language
    {
        get => language;
        set
        {
            language = value;
            if (value?.text == null)
            {
                Log.Error("No valid asset file.");
                return;
            }
            LoadLanguage(value);
        }
    }

    /// <summary>Loads the language file of that name into the table.</summary>
    public static string LoadResource
    {
        set => Language = new NamedText(value, texts.Load(value));
    }

    /// <summary>Chooses the language from the saved setting (or the system's) and loads its file.</summary>
    public static void Init()
    {
        gameLanguage = SavedLanguage();
        string system = App.systemLanguage;
        Log.Info(system + " " + gameLanguage);
        string name;
        if (gameLanguage != GameLanguage.Auto)
        {
            isEnglish = gameLanguage == GameLanguage.English;
            isChinese = gameLanguage is GameLanguage.Chinese or GameLanguage.TraditionalChinese;
            name = gameLanguage.ToString();
        }
        else
        {
            isChinese = system.Contains("Chinese", StringComparison.Ordinal);
            name = HasOwnFile(system) ? system : "English";
            isEnglish = name == "English";
        }
        isTallScript = isChinese || name is "Japanese" or "Korean" or "Thai" or "Vietnamese" or "Hindi" or "Bengali" or "Punjabi";
        isRaisedScript = name is "Russian" or "Greek";
        LoadResource = ResourceName(name);
    }

    /// <summary>Fills the table from a language file; bad and repeated lines are skipped with a warning.</summary>
    public static void LoadLanguage(NamedText asset)
    {
        TextTable.Clear();
        string[] lines = (asset.text ?? "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // A file's last line break leaves no line behind it.
            if (i == lines.Length - 1 && lines[i].Length == 0) break;
            string[] pieces = lines[i].Trim().Split('#');
            if (pieces.Length < 2)
            {
                Log.Warning("Format error in language file '" + asset.name + "' on line " + (i + 1)
                    + ". Each line must be of format: key value");
                continue;
            }
            if (!TextTable.TryAdd(pieces[0], pieces[1]))
                Log.Warning("Duplicate key " + LogText.Quote(pieces[0]) + " in language file '" + asset.name + "' detected.");
        }
    }

    /// <summary>The display text of <paramref name="key"/>; a missing key logs an error and
    /// shows the error text, so the gap is visible on screen.</summary>
    public static string Get(string key)
    {
        if (TextTable.Count == 0) Init();
        string lookup = key.Replace("\n", "_");
        if (!TextTable.TryGetValue(lookup, out string? text))
        {
            text = "Couldn't find key '" + key + "' in dictionary.";
            Log.Error(text);
        }
        // Each text is made shown once; the same text asked again is the same string.
        lock (shown)
        {
            if (!shown.TryGetValue(text, out string? made)) shown[text] = made = text.Replace("_", "\n").Replace("\\n", "\n").Replace("%%", "#");
            return made;
        }
    }

    static readonly Dictionary<string, string> shown = new(StringComparer.Ordinal);

    static GameLanguage SavedLanguage()
    {
        int saved = SaveManager.isOpen ? SaveManager.GameLanguage : 0;
        return Enum.IsDefined(typeof(GameLanguage), saved) ? (GameLanguage)saved : GameLanguage.Auto;
    }

    static bool HasOwnFile(string system) =>
        system == "English" || system.Contains("Chinese", StringComparison.Ordinal) || Array.IndexOf(systemFiles, system) >= 0;

    /// <summary>The file a language name is read from. The system's traditional Chinese is the
    /// file of the traditional-Chinese choice, or it would find no file at all.</summary>
    static string ResourceName(string name) => name switch
    {
        "ChineseSimplified" => "Chinese",
        "ChineseTraditional" => nameof(GameLanguage.TraditionalChinese),
        _ => name,
    };
}
