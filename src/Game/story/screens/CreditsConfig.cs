namespace JusticeRoad.Game;

/// <summary>The people and lines of the credits roll as the designer gives them: the planner's
/// initials, the designers and composers of each role page, the four lines of the tools page and
/// the eight supporter channels' lists. A list of the wrong length is reported and padded with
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
    public string[] supporters = new string[channelCount];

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
        supporters = Fit(file, "$.supporters", supporters, channelCount);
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
