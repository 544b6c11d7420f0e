namespace JusticeRoad.Desktop.Tests;

/// <summary>Windows opened one after another and many at once on one X server all open: the
/// server resets whenever its last client leaves, and a start that met a reset used to crash
/// inside raylib's window set-up.</summary>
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
}
