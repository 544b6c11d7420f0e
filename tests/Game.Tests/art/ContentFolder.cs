using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>A throw-away copy of a content folder of the game (its art unless another is named),
/// or of one of its subfolders only, for tests that break a file in it.</summary>
public sealed class ContentFolder : IDisposable
{
    public readonly string path = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));

    public ContentFolder(string? source = null, string? only = null)
    {
        source ??= ArtLibrary.defaultDirectory;
        string from = only == null ? source : Path.Combine(source, only), to = only == null ? path : Path.Combine(path, only);
        Directory.CreateDirectory(to);
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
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
