using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Foxglade.Engine.Storage;

/// <summary>Reads the files a player can touch (settings, saves, the outbox, subtitle and font files) without trusting what is there.</summary>
/// <remarks>
/// Only a regular file is read: a pipe, device, socket or folder is refused, and so is a link whose target lies outside
/// the folder the file is read from. The file is opened without waiting, so a pipe never holds up a frame, and at most
/// a stated size is read, so a link to an endless device cannot fill memory. A refusal is an <see cref="IOException"/>
/// whose message names the file and says why, fit for a warning.
/// </remarks>
public static partial class PlayerFile
{
    /// <summary>The bytes of <paramref name="path"/>, or null when it is missing.</summary>
    /// <exception cref="IOException">The file is not a regular file, is larger than <paramref name="maxBytes"/>, or could not be read.</exception>
    public static byte[]? Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        path = Path.GetFullPath(path);
        if (Directory.Exists(path)) throw Refused(path, "is a folder");
        RequireLinkInsideFolder(path);
        if (!OperatingSystem.IsWindows() && !IsSeekableOnUnix(path)) return null;
        // Opened the usual way, so a copy of the game that holds the file locked is respected.
        using var stream = OpenShared(path);
        if (stream is null) return null;
        long size = stream.Length;
        if (size > maxBytes) throw Refused(path, $"is larger than {maxBytes} bytes");
        // One byte more than the size shows a device that reports no size but never ends.
        var buffer = new byte[size + 1];
        int read = 0;
        for (int n; read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0;) read += n;
        if (read > size) throw Refused(path, "gives more bytes than its size, so it is a device, not a regular file");
        return buffer[..read];
    }

    private static FileStream? OpenShared(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"Could not read {path}: {e.Message}", e);
        }
    }

    private static IOException Refused(string path, string why) => new($"{path} {why}; it is left alone");

    private static void RequireLinkInsideFolder(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return;
        string folder = Path.GetDirectoryName(path)! + Path.DirectorySeparatorChar;
        FileSystemInfo? target;
        try
        {
            target = info.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException e)
        {
            throw Refused(path, $"is a link that cannot be followed ({e.Message})");
        }
        if (target is null || !Path.GetFullPath(target.FullName).StartsWith(folder, StringComparison.Ordinal))
            throw Refused(path, "is a link to outside its folder");
    }

    // False when the file is missing. A plain open of a pipe waits for a writer, so this one must not block.
    private static bool IsSeekableOnUnix(string path)
    {
        int flags = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? MacReadNonBlockingCloseOnExec : LinuxReadNonBlockingCloseOnExec;
        int fd = Open(path, flags);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotADirectory) return false;
            if (error == NoSuchDevice) throw Refused(path, "is a socket or device, not a regular file");
            throw new IOException($"Could not read {path}: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        using var probe = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        return probe.CanSeek ? true : throw Refused(path, "is a pipe, device or socket, not a regular file");
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC, whose values differ between the two kernels.
    private const int LinuxReadNonBlockingCloseOnExec = 0x800 | 0x80000;
    private const int MacReadNonBlockingCloseOnExec = 0x4 | 0x1000000;
    private const int NoSuchEntry = 2, NoSuchDevice = 6, NotADirectory = 20;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags);
}
