namespace JusticeRoad.Game.Tests.Course;

/// <summary>The played time on the wall clock (one test frame = 1/60 s of wall time).</summary>
public sealed class PlayedTimeTests : IDisposable
{
    readonly GameWorld world = new();
    GameTimerSys timer => world.game.timerSys!;

    public void Dispose() => world.Dispose();

    double Seconds => timer.playedTime.TotalSeconds;

    /// <summary>Runs a script of timer calls with 60 frames after each; S start, P pause, R resume, E the story's end.</summary>
    double Run(string script)
    {
        foreach (char c in script)
        {
            switch (c)
            {
                case 'S': timer.StartTimer(); break;
                case 'P': timer.Pause(); break;
                case 'R': timer.Resume(); break;
                case 'E': timer.Stop(); break;
                case '.': world.Frames(60); break;
            }
        }
        return Seconds;
    }

    [Theory]
    [InlineData("S.", 1)]
    [InlineData("S.P.R.", 2)]
    [InlineData("S.RR.", 2)]        // a resume while counting does not count twice
    [InlineData("SR.R.", 2)]
    [InlineData("S.PR.", 2)]        // pause and resume in one frame
    [InlineData("S.PP.R.", 2)]
    [InlineData("S.P.RPR.", 2)]
    [InlineData("S.E.R.", 1)]       // after the story's end a resume counts nothing
    [InlineData("S.E.PR.", 1)]
    [InlineData("S.E.S.", 1)]       // a new game counts from zero again
    [InlineData("S.P.S.", 1)]
    public void The_played_time_counts_each_moment_once(string script, double seconds)
    {
        Assert.InRange(Run(script), seconds - 1e-3, seconds + 1e-3);
    }

    [Fact]
    public void The_count_follows_the_wall_clock_not_the_time_scale()
    {
        timer.StartTimer();
        world.scene.time.timeScale = 0.5f;
        world.Frames(60);
        Assert.InRange(Seconds, 1 - 1e-3, 1 + 1e-3);
    }

    [Fact]
    public void Reset_clears_the_played_time()
    {
        Run("S.");
        timer.Reset();
        Assert.Equal(TimeSpan.Zero, timer.playedTime);
    }
}
