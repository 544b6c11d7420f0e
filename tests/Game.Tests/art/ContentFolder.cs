using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>A throw-away copy of a content folder of the game (its art unless another is named),
/// for tests that break a file in it.</summary>
public sealed class ContentFolder : IDisposable
{
    public readonly string path = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));

    public ContentFolder(string? source = null)
    {
        source ??= ArtLibrary.defaultDirectory;
        Directory.CreateDirectory(path);
        foreach (string dir in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(source, path));
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(source, path));
    }

    /// <summary>Replaces the first occurrence of a text in a file of the copy (which must hold it).</summary>
    public void Edit(string file, string from, string to)
    {
        string full = Path.Combine(path, file), text = File.ReadAllText(full);
        int i = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(i >= 0, file + " has no '" + from + "'");
        File.WriteAllText(full, text[..i] + to + text[(i + from.Length)..]);
    }

    public void Dispose()
    {
        if (Directory.Exists(path)) Directory.Delete(path, true);
    }
}
