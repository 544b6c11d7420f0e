namespace JusticeRoad.Game;

/// <summary>A family of designer numbers and the values it may take.</summary>
public readonly record struct NumberRange(string family, double min, double max);

/// <summary>The ranges of designer numbers, by field family, as content/README.md lists them. A
/// number's family comes from the name of the field that holds it (a list's numbers belong to the
/// list's field); a field no family names is a size, a position, a speed or a rate. The bounds
/// keep every number far from what grows memory or overflows: a road of 1e30 units, hit points
/// near the integer limit, a sound an hour long.</summary>
public static class DesignerRanges
{
    public static readonly NumberRange hitPoints = new("hit points", 0, 9999);
    public static readonly NumberRange points = new("experience and score", 0, 1_000_000);
    public static readonly NumberRange counts = new("counts", 0, 1000);
    public static readonly NumberRange steps = new("times in fixed steps or frames; -1: never", -1, 30_000);
    public static readonly NumberRange seconds = new("times in seconds", 0, 60);
    public static readonly NumberRange hertz = new("pitches and sample rates in Hz", -48_000, 48_000);
    public static readonly NumberRange seeds = new("seeds", int.MinValue, int.MaxValue);
    public static readonly NumberRange sizes = new("sizes, positions, speeds and rates", -10_000, 10_000);

    static readonly Dictionary<string, NumberRange> byField = Table(
        (hitPoints, ["hp", "maxHp", "minHp", "life", "heal", "damage", "selfRollingDamage", "strength"]),
        (points, ["exp", "xp", "value"]),
        (counts, ["count", "num", "max", "level", "minLevel", "maxLevel", "credits", "currentStep", "bands", "bins",
            "maxStoreys", "costWeapon", "stepsPerFrame"]),
        (seconds, ["seconds", "delay", "attack", "interval"]),
        (hertz, ["from", "to", "vibratoRate", "sampleRate"]),
        (seeds, ["seed"]));

    /// <summary>Field name endings of times counted in fixed steps or frames.</summary>
    static readonly string[] stepEndings = ["Time", "Delay", "Delays", "Stay", "Pre", "Recover", "Steps", "Frames", "Interval"];
    static readonly HashSet<string> stepFields = new(StringComparer.Ordinal) { "stay", "pre", "recover", "steps", "coolDown", "timeToPass" };

    public static NumberRange Of(string field)
    {
        if (byField.TryGetValue(field, out NumberRange range)) return range;
        if (stepFields.Contains(field)) return steps;
        foreach (string ending in stepEndings)
            if (field.Length > ending.Length && field.EndsWith(ending, StringComparison.Ordinal)) return steps;
        return sizes;
    }

    static Dictionary<string, NumberRange> Table(params (NumberRange range, string[] fields)[] families)
    {
        var table = new Dictionary<string, NumberRange>(StringComparer.Ordinal);
        foreach (var (range, fields) in families)
            foreach (string f in fields) table[f] = range;
        return table;
    }
}
