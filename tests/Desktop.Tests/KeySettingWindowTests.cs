/*
 * Writes a one-line input script, runs the program with it in a window and compares a picture from
 * before the key press with the run's last one. Areas of the panel are judged by counting pixels
 * of named palette colours in fixed rectangles, so moving the panel or recolouring it means
 * changing the numbers here.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The key-setting panel after the first splash in a real window with no pad: the pad
/// picture with what player 1's keys are bound to, and a key held lighting its place.</summary>
public sealed class KeySettingWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    const int shown = 228, held = 250;
    /// <summary>The A button on the pad picture.</summary>
    const int aX = 64 + 106, aY = 72 + 30;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-keys-").FullName;

    public KeySettingWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        // Must come before the delete, which removes the pictures with the folder.
        ShotFolder.KeepPictures(folder, "JR_KEYS_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_panel_shows_the_pad_and_player_1s_keys_and_a_key_held_lights_its_place()
    {
        string play = Path.Combine(folder, "keys.txt");
        // J goes down at frame 240 for 20 frames, so it would be released at 260. The run ends
        // after 251 frames with the key still down.
        File.WriteAllLines(play, new[] { "# player 1 holds A (J) on the panel", "240 J 20" });
        string shot = Path.Combine(folder, "keys.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "data"), display.Require(), timeout, "--fixed-frame", "--seed", "3",
            "--input", play, "--frames", (held + 1).ToString(), "--screenshot", shot, "--shots", shown.ToString());
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        // The earlier picture has its frame number in its name, while the last frame is saved
        // under the plain path.
        GameImage before = GameImage.Load(WindowRunner.FramePath(shot, shown)), after = GameImage.Load(shot);
        MasterPalette.TryGet("white", out Color32 white);
        MasterPalette.TryGet("grey2", out Color32 body);
        MasterPalette.TryGet("cyan2", out Color32 names);
        Assert.True(after.Count(body, 64, 72, 192, 124) > 1000, "the pad");
        Assert.True(after.Count(names, 40, 134, 104, 224) > 100, "the keys' names");
        Assert.True(after.Count(white, 108, 134, 160, 224) > 60, "what they are bound to");
        // The square holds 10 x 10 = 100 pixels: under 10 white counts as unlit, over 80 as lit.
        Assert.True(before.Count(white, aX, aY, aX + 10, aY + 10) < 10, "A unlit before");
        Assert.True(after.Count(white, aX, aY, aX + 10, aY + 10) > 80, "A lit while held");
    }
}
