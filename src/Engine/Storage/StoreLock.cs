namespace JusticeRoad.Engine;

/// <summary>Keeps other programs on the same preferences file out while one reads, changes and
/// writes it: an advisory lock on "&lt;file&gt;.lock" beside it, which the system drops when the
/// holder exits, crashed or not.</summary>
internal sealed class StoreLock : IDisposable
{
    /// <summary>Saves hold the lock for milliseconds; a holder this slow is stuck.</summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    readonly FileStream? file;

    StoreLock(FileStream? file) => this.file = file;

    /// <summary>Waits for the lock. When it can't be had (a read-only folder, a stuck holder) the
    /// caller goes on without it, with a log line: the atomic write still keeps the file whole.</summary>
    public static StoreLock Take(string storeFile)
    {
        string path = storeFile + ".lock";
        DateTime giveUp = DateTime.UtcNow + patience;
        while (true)
        {
            try
            {
                string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                // On Linux, FileShare.None is an flock on the file.
                return new StoreLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException e) when (DateTime.UtcNow < giveUp && IsHeldByOther(e))
            {
                Thread.Sleep(5);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Couldn't lock " + path + " (" + e.Message + "); going on without the lock.");
                return new StoreLock(null);
            }
        }
    }

    /// <summary>EWOULDBLOCK on Linux, a sharing violation on Windows: the lock is taken.</summary>
    static bool IsHeldByOther(IOException e) => e.HResult is 11 or unchecked((int)0x80070020);

    public void Dispose() => file?.Dispose();
}
