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
}
