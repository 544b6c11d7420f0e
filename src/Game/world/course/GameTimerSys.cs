using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Counts the played time of the game in progress on the wall clock. One count runs at
/// a time, so pauses and resumes in any order never count a moment twice; once the story has
/// ended the count stays stopped until a new game starts.</summary>
public sealed class GameTimerSys : Component
{
    public TimeSpan playedTime = TimeSpan.Zero;
    DateTime lastTime;
    bool isPaused;
    bool isStopped;
    Routine? counting;

    public bool isCounting => counting is { isRunning: true } && !isPaused;

    /// <summary>A new count from zero.</summary>
    public void StartTimer()
    {
        Reset();
        isStopped = false;
        isPaused = false;
        Count();
    }

    public void Pause() => isPaused = true;

    /// <summary>Goes on counting, unless the story has ended.</summary>
    public void Resume()
    {
        if (isStopped) return;
        isPaused = false;
        Count();
    }

    /// <summary>The story has ended: no resume counts again until <see cref="StartTimer"/>.</summary>
    public void Stop()
    {
        isPaused = true;
        isStopped = true;
    }

    public void Reset() => playedTime = TimeSpan.Zero;

    void Count()
    {
        if (counting is { isRunning: true } || !isActiveAndEnabled) return;
        counting = StartRoutine(CountTime());
    }

    /// <summary>Adds the wall-clock time of every rendered frame until paused.</summary>
    public IEnumerator CountTime()
    {
        while (!isPaused)
        {
            lastTime = App.UtcNow;
            yield return null;
            if (isPaused) break;
            playedTime += App.UtcNow - lastTime;
        }
        counting = null;
    }
}
