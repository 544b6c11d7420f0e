namespace JusticeRoad.Engine;

/// <summary>Where the game keeps the player's files: $XDG_DATA_HOME/justice-road, else
/// ~/.local/share/justice-road.</summary>
public static class DataFolder
{
    public const string folderName = "justice-road";

    public static string path => Resolve(Environment.GetEnvironmentVariable);
    public static string preferencesFile => System.IO.Path.Combine(path, "preferences.json");
    /// <summary>The desktop opens this with <see cref="Log.OpenFile"/> at start-up.</summary>
    public static string logFile => System.IO.Path.Combine(path, "justice-road.log");

    /// <summary>A relative XDG_DATA_HOME is ignored, as the XDG rules ask.</summary>
    internal static string Resolve(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, folderName);
        string home = HomeFolder(environment);
        return System.IO.Path.Combine(home, ".local", "share", folderName);
    }

    internal static string HomeFolder(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        if (!string.IsNullOrEmpty(home)) return home;
        string profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(profile) ? System.IO.Path.GetTempPath() : profile;
    }
}
