using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The talk box as the designer gives it: each speaker's colour by the character its
/// speaker tag names, and the colours of the box and its frame, all by master-palette name. A
/// character without a speaker tag or an unknown colour is reported, and white (or the box's
/// default) stands in.</summary>
public sealed class TalkBoxConfig
{
    public const string fileName = "talk-box.json";
    static readonly DesignerJsonReader reader = new("TalkBox");

    public Dictionary<CharacterType, string> playerColors = new();
    public string fill = "ink";
    public string border = "grey2";

    public static string defaultFile => Path.Combine(GameBoot.contentFolder, "ui", fileName);

    /// <summary>The file read and checked; a missing or bad file gives white speakers on the default box.</summary>
    public static TalkBoxConfig Load(string? file = null)
    {
        file ??= defaultFile;
        TalkBoxConfig config = reader.Load<TalkBoxConfig>(file) ?? new TalkBoxConfig();
        config.Check(file);
        return config;
    }

    /// <summary>Speaker colours by the index of the speaker tag.</summary>
    public Color32[] speakerColors { get; private set; } = White();
    public Color32 fillColor { get; private set; } = Named("ink");
    public Color32 borderColor { get; private set; } = Named("grey2");

    void Check(string file)
    {
        speakerColors = White();
        foreach (var (character, name) in playerColors)
        {
            int i = Array.IndexOf(TalkTags.speakerCharacters, character);
            if (i < 0)
            {
                reader.Report(file, "$.playerColors." + character, "has no speaker tag, so no line is ever typed in its colour");
                continue;
            }
            if (MasterPalette.TryGet(name ?? "", out Color32 c)) speakerColors[i] = c;
            else reader.Report(file, "$.playerColors." + character, "names no colour of the master palette: '" + name + "'");
        }
        fillColor = Checked(file, "$.fill", fill, "ink");
        borderColor = Checked(file, "$.border", border, "grey2");
    }

    static Color32 Checked(string file, string path, string? name, string fallback)
    {
        if (MasterPalette.TryGet(name ?? "", out Color32 c)) return c;
        reader.Report(file, path, "names no colour of the master palette: '" + name + "'");
        return Named(fallback);
    }

    static Color32[] White()
    {
        var colors = new Color32[TalkTags.speakers.Length];
        Array.Fill(colors, Color32.white);
        return colors;
    }

    static Color32 Named(string name)
    {
        MasterPalette.TryGet(name, out Color32 c);
        return c;
    }
}
