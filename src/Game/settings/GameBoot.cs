using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The program's start: opens the saved settings with the store secrets from the
/// content folder, runs the mode-setting start-up work and loads the language the player chose
/// (or the system's). The desktop calls it once per run,
/// before the first scene; scene reloads do not repeat it.</summary>
public static class GameBoot
{
    /// <summary>The settings file with the enciphering key text and 16-byte IV.</summary>
    public const string secretsFile = "store-secrets.json";

    public static GameVersion version { get; private set; } = GameVersion.Formal;
    public static Console console { get; private set; } = Console.PC;
    public static Channel channel { get; private set; } = Channel.None;

    /// <summary>The content folder beside the program.</summary>
    public static string contentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Opens the store (the player's data folder unless <paramref name="storeFile"/> is
    /// given) and does the start-up work for this edition, platform and channel.</summary>
    public static void Start(string? storeFile = null, string? secretsPath = null,
        GameVersion edition = GameVersion.Formal, Console platform = Console.PC, Channel store = Channel.None)
    {
        version = edition;
        console = platform;
        channel = store;
        Json.Describe(SavedJsonContext.Default);
        KeyComparers.Make();
        StoreSecrets? secrets = StoreSecrets.Load(secretsPath ?? Path.Combine(contentFolder, secretsFile));
        IPreferences preferences = EncryptedPreferences.Open(secrets, storeFile);
        PreferenceStore? file = preferences is EncryptedPreferences e ? e.store : preferences as PreferenceStore;
        SaveManager.Open(preferences);
        // Another copy of the game starting at the same moment waits: neither start count is lost.
        using (file?.Hold()) ModeSetting.StartUp(edition, platform, store);
        TextManager.Init();
    }
}
