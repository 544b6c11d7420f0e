using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Saved settings on a store file of its own in a fresh temp folder, opened with the
/// game's store secrets; <see cref="Reopen"/> reads the file anew, as the next run would.</summary>
public sealed class SavedStore : IDisposable
{
    public readonly string folder = Path.Combine(Path.GetTempPath(), "jr-game-tests-" + Guid.NewGuid().ToString("N"));
    public readonly string file;
    public static string secretsPath => Path.Combine(GameBoot.contentFolder, GameBoot.secretsFile);
    public PreferenceStore store { get; private set; } = null!;
    public EncryptedPreferences secure { get; private set; } = null!;

    public SavedStore()
    {
        Directory.CreateDirectory(folder);
        file = Path.Combine(folder, "preferences.json");
        Reopen();
    }

    public void Reopen()
    {
        store = new PreferenceStore(file);
        secure = new EncryptedPreferences(store, StoreSecrets.Load(secretsPath)!);
        SaveManager.Open(secure);
    }

    public string[] DamagedFiles() => Directory.GetFiles(folder, "preferences.json.damaged-*");

    public void Dispose()
    {
        SaveManager.Close();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
