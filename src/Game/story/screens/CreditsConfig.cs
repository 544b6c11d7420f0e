namespace JusticeRoad.Game;

/// <summary>The people and lines of the credits roll as the designer gives them: the planner's
/// initials, the designers and composers of each role page, the four lines of the tools page and
/// the eight supporter channels' lists, a list of lines each. A list of the wrong length is reported and padded with
/// empty names or cut; a missing or bad file gives empty lists.</summary>
public sealed class CreditsConfig
{
    public const string fileName = "credits.json";
    public const int channelCount = 8, thanksLineCount = 4;
    static readonly DesignerJsonReader reader = new("Credits");

    public string plannerInitials = "";
    public string[] objectDesigners = { "", "", "" };
    public string[] scrollDesigners = { "", "" };
    public string[] stageDesigners = { "", "", "" };
    public string[] soundComposers = { "", "", "" };
    public string[] thanksLines = { "", "", "", "" };
    /// <summary>Each channel's lines of names, in page order.</summary>
    public string[][] supporters = new string[channelCount][];

    public static string defaultFile => Path.Combine(GameBoot.contentFolder, "ui", fileName);

    public static CreditsConfig Load(string? file = null)
    {
        file ??= defaultFile;
        CreditsConfig config = reader.Load<CreditsConfig>(file) ?? new CreditsConfig();
        config.Check(file);
        return config;
    }

    void Check(string file)
    {
        plannerInitials ??= "";
        objectDesigners = Fit(file, "$.objectDesigners", objectDesigners, 3);
        scrollDesigners = Fit(file, "$.scrollDesigners", scrollDesigners, 2);
        stageDesigners = Fit(file, "$.stageDesigners", stageDesigners, 3);
        soundComposers = Fit(file, "$.soundComposers", soundComposers, 3);
        thanksLines = Fit(file, "$.thanksLines", thanksLines, thanksLineCount);
        supporters ??= Array.Empty<string[]>();
        if (supporters.Length != channelCount) reader.Report(file, "$.supporters", "has " + supporters.Length + " channels where the roll shows " + channelCount);
        var lists = new string[channelCount][];
        for (int i = 0; i < channelCount; i++) lists[i] = i < supporters.Length && supporters[i] != null ? Fit(supporters[i]) : Array.Empty<string>();
        supporters = lists;
    }

    /// <summary>A channel's list as the roll types it: its lines one under another.</summary>
    public string SupporterList(int channel) =>
        channel >= 1 && channel <= supporters.Length ? string.Join("\n", supporters[channel - 1]) : "";

    static string[] Fit(string[] lines)
    {
        var fitted = new string[lines.Length];
        for (int i = 0; i < lines.Length; i++) fitted[i] = lines[i] ?? "";
        return fitted;
    }

    static string[] Fit(string file, string path, string[]? names, int count)
    {
        names ??= Array.Empty<string>();
        if (names.Length != count) reader.Report(file, path, "has " + names.Length + " entries where the roll shows " + count);
        var fitted = new string[count];
        for (int i = 0; i < count; i++) fitted[i] = i < names.Length ? names[i] ?? "" : "";
        return fitted;
    }
}
