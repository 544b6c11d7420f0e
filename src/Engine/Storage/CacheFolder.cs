namespace JusticeRoad.Engine;

/// <summary>Where the game keeps what it can make again, to start faster: $XDG_CACHE_HOME/justice-road,
/// else ~/.cache/justice-road. Losing it costs only time.</summary>
public static class CacheFolder
{
    public static string path => Resolve(Environment.GetEnvironmentVariable);

    /// <summary>A relative XDG_CACHE_HOME is ignored, as the XDG rules ask.</summary>
    internal static string Resolve(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, DataFolder.folderName);
        return System.IO.Path.Combine(DataFolder.HomeFolder(environment), ".cache", DataFolder.folderName);
    }
}
