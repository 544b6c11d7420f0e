using System.Globalization;
using System.Text.RegularExpressions;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The program's headless loop and its command line, run as a player's shell would.</summary>
public sealed class HeadlessTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(60);

    /// <summary>On the first stage (the developer switch skips the screens before it), and from
    /// power-on through the splash and logo, past the story intro (skipped with Start, as the
    /// replays do) to the title waiting for Start.</summary>
    [Theory]
    [InlineData("1000", "--players 1")]
    [InlineData("6000", "")]
    public void AHeadlessRunPrintsItsFiguresAndAllocatesNothingPerFrame(string frames, string more)
    {
        var args = new List<string> { "--headless", "--frames", frames, "--seed", "3" };
        if (more.Length > 0) args.AddRange(more.Split(' '));
        string? skip = null;
        if (more.Length == 0)
        {
            skip = Path.GetTempFileName();
            File.WriteAllLines(skip, new[] { "# Past the key panel, then Start on the story intro", "252 B", "530 B" });
            args.AddRange(new[] { "--input", skip });
        }
        ProgramRun run = ProgramRun.Start(null, timeout, args.ToArray());
        if (skip != null) File.Delete(skip);
        Assert.True(run.exitCode == 0, run.ToString());
        Match m = Regex.Match(run.output, @"^frames " + frames + @", (\d+\.\d) frames/s, (\d+\.\d) bytes/frame\s*$", RegexOptions.Multiline);
        Assert.True(m.Success, run.ToString());
        Assert.True(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) > 0);
        Assert.Equal(0.0, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--headless --screenshot x.png", "--screenshot")]
    [InlineData("--headless --scene Nowhere", "--scene")]
    public void ABadSwitchStopsTheProgramNamingIt(string line, string named)
    {
        ProgramRun run = ProgramRun.Start(null, timeout, line.Split(' '));
        Assert.True(run.exitCode == 2, run.ToString());
        Assert.Contains(named, run.errors);
        Assert.Equal("", run.output);
    }

    [Fact]
    public void HelpListsTheSwitches()
    {
        ProgramRun run = ProgramRun.Start(null, timeout, "--help");
        Assert.Equal(0, run.exitCode);
        foreach (string s in new[] { "--headless", "--frames", "--screenshot", "--seed" }) Assert.Contains(s, run.output);
    }
}
