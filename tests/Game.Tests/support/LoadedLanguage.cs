namespace JusticeRoad.Game.Tests.Course;

/// <summary>A language loaded before a scene is built, as the program loads it at boot, so the
/// scene lays itself out for that language; the system's choice again when disposed.</summary>
public sealed class LoadedLanguage : IDisposable
{
    public LoadedLanguage(GameLanguage language)
    {
        TextManager.TextTable.Clear();
        SaveManager.Open(new MemoryPreferences());
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
    }

    public void Dispose()
    {
        SaveManager.GameLanguage = (int)GameLanguage.Auto;
        TextManager.Init();
    }
}
