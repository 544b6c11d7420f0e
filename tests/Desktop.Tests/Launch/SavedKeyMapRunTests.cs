/*
 * Saves a changed key map through SaveManager, runs the program headless on the same data folder
 * and reads in its log which map player 1 got. Afterwards it opens the store again to see that the
 * run left the text alone. SaveManager is static, so each opening is paired with a Close before
 * the next step.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A key map the player saved is the one the program hands to player 1 at its next start.</summary>
public sealed class SavedKeyMapRunTests : IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    readonly string dataHome = Directory.CreateTempSubdirectory("jr-keys-").FullName;

    public void Dispose()
    {
        // Closes the store if a failed assertion left it open. A folder that can't be deleted
        // doesn't fail the test.
        SaveManager.Close();
        try { Directory.Delete(dataHome, recursive: true); } catch (IOException) { }
    }

    void OpenStore()
    {
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets, Path.Combine(dataHome, DataFolder.folderName, "preferences.json")));
    }

    [Fact]
    public void A_custom_map_saved_before_a_run_is_in_force_in_it()
    {
        // Works on a clone, so the loaded config keeps its own keys.
        FcInputKeys keys = KeyMapsConfig.Load(Path.Combine(ProgramRun.programFolder, "content")).customKeys[0].keys.Clone();
        keys.SetKey(InputKey.A, KeyCode.L);
        string text = KeyMapText.Write(keys);
        OpenStore();
        SaveManager.CustomKeys1P = text;
        // Saving the keys is not enough: the custom controller must also be selected for them to
        // be in force.
        SaveManager.SelectedController1P = (int)ControllerType.CUSTOM1;
        // Closed before the program starts, because the run opens the same store.
        SaveManager.Close();

        ProgramRun run = ProgramRun.StartIn(dataHome, null, timeout, "--headless", "--frames", "5");
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("Key maps: P1 Custom1,", run.errors);
        Assert.DoesNotContain("[error]", run.errors);
        Assert.DoesNotContain("[warning] Player 1", run.errors); // the saved text was read, not refused

        OpenStore();
        Assert.Equal(text, SaveManager.CustomKeys1P); // the run kept what was saved
        SaveManager.Close();
    }
}
