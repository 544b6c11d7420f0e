using JusticeRoad.Engine;

namespace JusticeRoad.Tests;

/// <summary>Keeps the log's lines in memory while it lives, with their levels: the one log
/// capture of every test project.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    public readonly List<string> lines = new();
    public readonly List<LogLevel> levels = new();

    public LogCapture() => Log.AddSink(this);

    public void OnLog(LogLevel level, string message)
    {
        lines.Add(message);
        levels.Add(level);
    }

    public bool Contains(string part) => lines.Exists(l => l.Contains(part, StringComparison.Ordinal));

    /// <summary>The lines of <paramref name="level"/> and above, each led by its level ("Warning: ...").</summary>
    public List<string> AtLeast(LogLevel level)
    {
        var found = new List<string>();
        for (int i = 0; i < lines.Count; i++)
            if (levels[i] >= level) found.Add(levels[i] + ": " + lines[i]);
        return found;
    }

    public void Clear()
    {
        lines.Clear();
        levels.Clear();
    }

    public void Dispose() => Log.RemoveSink(this);
}
