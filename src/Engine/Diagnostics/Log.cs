namespace JusticeRoad.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The engine log: plain lines to standard error and, when opened, a log file.
/// Never pass a secret to it.</summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;
    static readonly List<ILogSink> sinks = new();

    public static LogLevel minimumLevel = LogLevel.Info;
    public static bool toStandardError = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < minimumLevel) return;
        lock (gate)
        {
            for (int i = 0; i < sinks.Count; i++) sinks[i].OnLog(level, message);
            // The mark and the message are written one after the other, not joined into a line.
            string mark = Mark(level);
            if (toStandardError)
            {
                TextWriter error = Console.Error;
                error.Write(mark);
                error.WriteLine(message);
            }
            if (file != null)
            {
                file.Write(mark);
                file.WriteLine(message);
            }
        }
    }

    static string Mark(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warning] ",
        _ => "[error] ",
    };

    /// <summary>Opens (appending) the log file; a failure to open is itself logged and skipped.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            try
            {
                string? dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                file?.Dispose();
                file = new StreamWriter(path, append: true) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine("[warning] Couldn't open log file " + path + ": " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }
}

public interface ILogSink
{
    void OnLog(LogLevel level, string message);
}
