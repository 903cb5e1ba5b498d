/*
 * Carries out the file operations of IFileSystem on the real disk, and calls libc to flush a
 * folder. It keeps no state between calls, so one shared instance serves. A replacement lasts
 * through a power cut by the order of calls: Write with flush, then Move, then FlushFolder.
 * Failures reach the caller as exceptions, but TryLock turns a lock held elsewhere into null.
 */
using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>The real disk.</summary>
public sealed class DiskFiles : IFileSystem
{
    public static readonly DiskFiles Instance = new();

    // How a file that is locked elsewhere is reported on Linux, macOS and Windows.
    static readonly int[] LockedElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>
    /// On Linux and macOS HResult holds the bare errno, here EBUSY; Windows codes carry the 0x8007
    /// prefix and do not match.
    /// </summary>
    const int Busy = 16;

    DiskFiles()
    {
    }

    public string CreateFolder(string path) => Directory.CreateDirectory(path).FullName;

    public bool Exists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    /// <summary>
    /// The wide sharing lets a file be read while another handle still has it open for writing.
    /// </summary>
    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    public void Write(string path, ReadOnlySpan<byte> bytes, bool flush)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flush);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }

    /// <summary>A file that is mounted read-only in its own right refuses a rename as busy; it is reported as read-only instead.</summary>
    public void Move(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (IOException exception) when (exception.HResult == Busy)
        {
            // Opening for writing raises the disk's own read-only error, which SaveProblem reports
            // as ReadOnly instead of InUse. If both files open, the busy error stands.
            ThrowIfReadOnly(from);
            ThrowIfReadOnly(to);
            throw;
        }
    }

    public void Delete(string path) => File.Delete(path);

    /// <summary>Windows keeps the names of a folder safe by itself.</summary>
    public void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        var folder = Native.open(path, 0);
        if (folder < 0)
            throw new IOException($"Could not open the folder {path} to flush it.", Marshal.GetLastPInvokeError());
        try
        {
            // The errno is read before the finally block runs, since close would overwrite it.
            if (Native.fsync(folder) != 0)
                throw new IOException($"Could not flush the folder {path}.", Marshal.GetLastPInvokeError());
        }
        finally
        {
            _ = Native.close(folder);
        }
    }

    /// <summary>
    /// The folder is read as the caller iterates, so list the names before deleting files.
    /// </summary>
    public IEnumerable<string> FileNames(string folder) => Directory.EnumerateFiles(folder).Select(Path.GetFileName)!;

    public IDisposable? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (LockedElsewhere.Contains(exception.HResult))
        {
            return null;
        }
    }

    static void ThrowIfReadOnly(string path)
    {
        // A missing destination is skipped, or its not-found error would hide the busy one.
        if (File.Exists(path))
            File.OpenHandle(path, FileMode.Open, FileAccess.Write).Dispose();
    }

    static class Native
    {
        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int fsync(int descriptor);

        [DllImport("libc", SetLastError = true)]
        internal static extern int close(int descriptor);
    }
}
