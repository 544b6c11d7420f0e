namespace JusticeRoad.Game;

/// <summary>One saved value: its key, kind, default, how many per-player keys it has and which
/// stored values a read accepts. A value it does not accept reads as the default.</summary>
public sealed class SaveEntry
{
    public readonly GameSaveType type;
    public readonly SaveKind kind;
    public readonly int intDefault;
    public readonly float floatDefault;
    public readonly string textDefault = "";
    /// <summary>0: one key; otherwise the key takes the slot digit 1..players.</summary>
    public readonly int players;
    /// <summary>Kept outside the enciphered entries, under its plain name.</summary>
    public readonly bool isPlain;
    readonly int[]? allowed;
    readonly float floatMin, floatMax;

    SaveEntry(GameSaveType type, SaveKind kind, int intDefault, float floatDefault, int players,
        bool isPlain, int[]? allowed, float floatMin, float floatMax)
    {
        this.type = type;
        this.kind = kind;
        this.intDefault = intDefault;
        this.floatDefault = floatDefault;
        this.players = players;
        this.isPlain = isPlain;
        this.allowed = allowed;
        this.floatMin = floatMin;
        this.floatMax = floatMax;
    }

    public static SaveEntry Int(GameSaveType type, int def, int[]? allowed = null, int players = 0, bool isPlain = false) =>
        new(type, SaveKind.Int, def, 0f, players, isPlain, allowed, 0f, 0f);

    public static SaveEntry Flag(GameSaveType type, int def) =>
        new(type, SaveKind.Flag, def, 0f, 0, false, null, 0f, 0f);

    public static SaveEntry Float(GameSaveType type, float def, float min, float max) =>
        new(type, SaveKind.Float, 0, def, 0, false, null, min, max);

    public static SaveEntry Text(GameSaveType type, int players = 0) =>
        new(type, SaveKind.Text, 0, 0f, players, false, null, 0f, 0f);

    public bool Accepts(int value) => allowed == null || Array.IndexOf(allowed, value) >= 0;

    public bool Accepts(float value) => float.IsFinite(value) && value >= floatMin && value <= floatMax;

    /// <summary>The accepted values, for the log line about a bad one.</summary>
    public string DescribeAllowed() =>
        kind == SaveKind.Float ? floatMin + " to " + floatMax
        : allowed == null ? "any number" : string.Join(", ", allowed);
}
