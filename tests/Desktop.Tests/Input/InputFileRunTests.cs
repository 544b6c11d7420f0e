/*
 * Runs the built program headless with bad arguments and judges it from outside, by exit code,
 * error text and what is left on disk. Each test goes through Run, which points the program's data
 * home into a temporary folder that belongs to the test. NothingStored then looks in that same
 * place, so the two must keep using one path.
 */
using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The program given an --input that is no script file, or a bad switch: it stops at once
/// with exit 2 and a clear line, before anything of the player's is stored.</summary>
public sealed class InputFileRunTests : IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(60);
    readonly string folder = Directory.CreateTempSubdirectory("jr-input-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Not created here, so a data folder found under it after a run came from the program.
    /// </summary>
    string dataFolder => Path.Combine(folder, "data");

    /// <summary>
    /// The null stands where the window tests pass a display, as these runs open no window.
    /// </summary>
    ProgramRun Run(params string[] args) => ProgramRun.StartIn(dataFolder, null, timeout, args);

    void NothingStored() => Assert.False(Directory.Exists(Path.Combine(dataFolder, DataFolder.folderName)), "the program stored something");

    [Theory]
    [InlineData("/dev/zero", "is a device, not a file")]
    [InlineData("/dev/urandom", "is a device, not a file")]
    [InlineData("/tmp", "--input: no file")]
    public void An_input_that_is_no_file_stops_the_program_at_once(string input, string problem)
    {
        ProgramRun run = Run("--headless", "--frames", "1", "--input", input);
        Assert.True(run.exitCode == 2, run.ToString());
        Assert.Contains(problem, run.errors);
        NothingStored();
    }

    [Fact]
    public void An_input_FIFO_stops_the_program_without_waiting_for_a_writer()
    {
        string fifo = Path.Combine(folder, "script");
        // The wait ensures the pipe exists before the program starts. Opening a FIFO to read
        // normally blocks until a writer comes, and none does here.
        using (var p = Process.Start("mkfifo", fifo)) p.WaitForExit();
        ProgramRun run = Run("--headless", "--frames", "1", "--input", fifo);
        Assert.True(run.exitCode == 2, run.ToString());
        Assert.Contains("is a FIFO, not a file", run.errors);
        NothingStored();
    }

    [Fact]
    public void An_endless_line_stops_the_program_naming_the_line_shortened()
    {
        string script = Path.Combine(folder, "script");
        File.WriteAllText(script, "1 J\n5 " + new string('K', 3_000_000) + "\u001b\n");
        ProgramRun run = Run("--headless", "--frames", "1", "--input", script);
        Assert.True(run.exitCode == 2, run.ToString());
        Assert.Contains("line 2: the line is longer than", run.errors);
        Assert.True(run.errors.Length < 1000, "the message is " + run.errors.Length + " characters long");
    }

    [Fact]
    public void A_script_too_long_to_be_a_replay_stops_the_program()
    {
        string script = Path.Combine(folder, "script");
        // One byte over the limit, set by length alone without writing any content. The message
        // check spells the limit out, so it must change along with maxBytes.
        using (var f = File.Create(script)) f.SetLength(InputScript.maxBytes + 1);
        ProgramRun run = Run("--headless", "--frames", "1", "--input", script);
        Assert.True(run.exitCode == 2, run.ToString());
        Assert.Contains("16 MiB", run.errors);
    }

    [Theory]
    [InlineData("--fighters", "Dummy")]
    [InlineData("--fighters", "Brask,Dummy5")]
    [InlineData("--scene", "Nowhere")]
    public void A_fighter_without_a_file_or_an_unknown_scene_stops_the_program_before_anything_is_stored(string name, string value)
    {
        ProgramRun run = Run("--headless", "--frames", "1", name, value);
        Assert.True(run.exitCode == 2, run.ToString());
        Assert.Contains(name, run.errors);
        NothingStored();
    }
}
