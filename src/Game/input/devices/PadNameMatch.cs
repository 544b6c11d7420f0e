namespace JusticeRoad.Game;

/// <summary>How a pad's name picks its map: a list names it as reported with the blanks around it
/// taken off, or in upper case (so an upper-case entry matches any letter case); else the name
/// itself tells the kind.</summary>
public static class PadNameMatch
{
    public static bool IsListed(List<string> ids, string padId)
    {
        string trimmed = padId.Trim();
        return ids.Contains(trimmed) || ids.Contains(trimmed.ToUpperInvariant());
    }

    /// <summary>"XBOX" in the name in any case is Xbox, else "BETOP" Betop, else "BFM" Bfm, else Default.</summary>
    public static JoystickType KindOf(string padId)
    {
        string upper = padId.ToUpperInvariant();
        if (upper.Contains("XBOX", StringComparison.Ordinal)) return JoystickType.Xbox;
        if (upper.Contains("BETOP", StringComparison.Ordinal)) return JoystickType.Betop;
        if (upper.Contains("BFM", StringComparison.Ordinal)) return JoystickType.Bfm;
        return JoystickType.Default;
    }
}
