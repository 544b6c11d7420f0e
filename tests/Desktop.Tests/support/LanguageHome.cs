using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A data folder for the program whose saved settings choose a language, so a run
/// started with it opens in that language.</summary>
public static class LanguageHome
{
    public static string Make(string folder, GameLanguage language)
    {
        string dataHome = Path.Combine(folder, "home" + language);
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets!, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
        SaveManager.GameLanguage = (int)language;
        SaveManager.Close();
        return dataHome;
    }
}
