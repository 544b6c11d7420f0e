/*
 * Gives a test its own directory, created in the constructor under a random GUID name so that
 * tests running side by side never share files, and deleted with its contents on Dispose.
 */
namespace JusticeRoad.Engine.Tests;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public readonly string path = Path.Combine(Path.GetTempPath(), "jr-tests-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(path);

    public string File(string name) => Path.Combine(path, name);

    public string[] Damaged(string fileName) => Directory.GetFiles(path, fileName + ".damaged-*");

    public void Dispose()
    {
        // A file still held open raises IOException; the folder then stays behind and the test
        // result is unaffected.
        try { Directory.Delete(path, recursive: true); } catch (IOException) { }
    }
}
