using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace JusticeRoad.Engine;

/// <summary>The few file calls .NET does not offer on Linux: opening without blocking on a FIFO,
/// the kind of an open file, and flushing a folder so a rename in it survives a power cut.</summary>
internal static class UnixFiles
{
    // The same on x86-64 and ARM64 Linux.
    const int O_RDONLY = 0, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    const int AT_EMPTY_PATH = 0x1000;
    const uint STATX_TYPE = 0x1, STATX_SIZE = 0x200;
    const int ENOENT = 2, ENOTDIR = 20;

    public enum Kind { Regular, Folder, Fifo, Device, Socket, Other }

    public static bool available => OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    // statx's layout is the same on every Linux architecture, unlike stat's.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    /// <summary>Opens for reading without waiting for a FIFO's writer; null when the file is
    /// missing (<paramref name="missing"/>) or can't be opened (<paramref name="problem"/>).</summary>
    public static SafeFileHandle? OpenForReading(string path, out bool missing, out string problem)
    {
        missing = false;
        problem = "";
        int fd = Open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        missing = errno is ENOENT or ENOTDIR;
        problem = Marshal.GetPInvokeErrorMessage(errno);
        return null;
    }

    /// <summary>The kind and size of an open file; false when the system would not say.</summary>
    public static bool TryDescribe(SafeFileHandle handle, out Kind kind, out long size)
    {
        kind = Kind.Other;
        size = 0;
        var buffer = new byte[256];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Statx((int)handle.DangerousGetHandle(), "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, buffer) != 0) return false;
        }
        catch (EntryPointNotFoundException) { return false; }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        int mode = BitConverter.ToUInt16(buffer, 28);
        size = (long)BitConverter.ToUInt64(buffer, 40);
        kind = (mode & 0xF000) switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Folder,
            0x1000 => Kind.Fifo,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
        return true;
    }

    /// <summary>Makes a rename in <paramref name="folder"/> durable. Best effort: a failure here
    /// leaves the new file in place, only less sure to survive a power cut.</summary>
    public static void SyncFolder(string folder)
    {
        if (!available) return;
        int fd = Open(folder, O_RDONLY | O_CLOEXEC);
        if (fd < 0) return;
        Fsync(fd);
        Close(fd);
    }
}
