using System.Globalization;
using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Windows opened one after another and many at once on one X server all open: the
/// server resets whenever its last client leaves, and a start that met a reset used to crash
/// inside raylib's window set-up. Where no window can be had, the program says so and exits 1.</summary>
public sealed class WindowStartTests : IClassFixture<XDisplay>
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    readonly XDisplay display;

    public WindowStartTests(XDisplay display) => this.display = display;

    [Fact]
    public async Task Windows_started_in_waves_all_open_and_close_cleanly()
    {
        const int waves = 3, together = 6;
        string name = display.Require();
        for (int w = 0; w < waves; w++)
        {
            ProgramRun[] runs = await Task.WhenAll(Enumerable.Range(0, together)
                .Select(_ => Task.Run(() => ProgramRun.Start(name, timeout, "--frames", "2"))));
            foreach (ProgramRun run in runs) Assert.True(run.exitCode == 0, run.ToString());
        }
    }

    [Fact]
    public void Without_OpenGL_3_3_the_program_stops_with_exit_code_1_and_says_why()
    {
        // Mesa then offers no context of the version the game asks for.
        var oldGl = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        ProgramRun run = ProgramRun.StartWith(oldGl, null, display.Require(), timeout, "--frames", "2");
        Assert.True(run.exitCode == 1, run.ToString());
        Assert.Contains("Couldn't open a window: the game needs a display with OpenGL 3.3.", run.errors);
    }

    [Theory]
    [InlineData("--frames", "3")]
    [InlineData("--frames", "3", "--players", "1")]
    public void The_start_up_is_noted_once_at_the_first_frame_of_the_game_not_the_blank_loader(params string[] args)
    {
        string home = Directory.CreateTempSubdirectory("justice-road-start-").FullName;
        try
        {
            ProgramRun run = ProgramRun.StartIn(home, display.Require(), timeout, args);
            Assert.True(run.exitCode == 0, run.ToString());
            string[] lines = run.errors.Split('\n');
            int noted = Array.FindIndex(lines, l => l.Contains("First frame drawn ", StringComparison.Ordinal));
            Assert.True(noted >= 0, run.ToString());
            Assert.Single(lines, l => l.Contains("First frame drawn ", StringComparison.Ordinal));
            Assert.Contains(" ms after the process started (scene Game); ", lines[noted]);
            // The game scene logs its key maps as it is built, before it can be drawn.
            Assert.InRange(Array.FindIndex(lines, l => l.Contains("Key maps: ", StringComparison.Ordinal)), 0, noted - 1);
            // Compiled ahead of time with the serializer's code for our types, the start leaves
            // about 1,200 methods to the runtime's compiler; without that code about 2,050.
            Match compiled = Regex.Match(lines[noted], @"; (\d+) methods compiled in ");
            Assert.True(compiled.Success, lines[noted]);
            Assert.True(int.Parse(compiled.Groups[1].Value, CultureInfo.InvariantCulture) < 1600, lines[noted]);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
