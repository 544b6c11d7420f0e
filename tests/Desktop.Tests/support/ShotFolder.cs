namespace JusticeRoad.Desktop.Tests;

/// <summary>The window tests' pictures live in a temporary folder; naming a folder in an
/// environment variable keeps copies there to look at.</summary>
public static class ShotFolder
{
    public static void KeepPictures(string folder, string variable)
    {
        string? keep = Environment.GetEnvironmentVariable(variable);
        if (keep == null) return;
        Directory.CreateDirectory(keep);
        foreach (string f in Directory.GetFiles(folder, "*.png")) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
    }
}
