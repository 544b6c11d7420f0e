namespace JusticeRoad.Engine;

internal enum PreferenceKind : byte { Int, Float, String }

/// <summary>One stored value with its type.</summary>
internal readonly struct PreferenceValue
{
    public readonly PreferenceKind kind;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string? text;

    PreferenceValue(PreferenceKind kind, int i, float f, string? s)
    {
        this.kind = kind;
        intValue = i;
        floatValue = f;
        text = s;
    }

    public static PreferenceValue Int(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue Float(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue String(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>Bit-exact, so -0 and 0 (or two NaNs) differ and a change is never missed.</summary>
    public bool SameAs(PreferenceValue other) =>
        kind == other.kind && intValue == other.intValue
        && BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue)
        && string.Equals(text, other.text, StringComparison.Ordinal);

    /// <summary>False, with the reason, for a text the file could not give back as it is: one
    /// longer than <paramref name="maxLength"/>, or with half of a surrogate pair.</summary>
    public static bool CanStore(string text, int maxLength, out string problem)
    {
        problem = "";
        if (text.Length > maxLength)
        {
            problem = "is " + text.Length + " characters long, more than the " + maxLength + " a setting may have";
            return false;
        }
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            problem = "holds half of a surrogate pair at character " + (i + 1);
            return false;
        }
        return true;
    }

    public static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an integer",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };
}
