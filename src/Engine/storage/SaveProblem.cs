namespace Tallowmere.Engine;

public enum SaveProblemKind
{
    DiskFull,
    ReadOnly,
    InUse,
    Other,
}

/// <summary>Why the latest changes could not be written, in words for a player.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Detail)
{
    // ENOSPC and EDQUOT on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    static readonly int[] Full = [28, 122, 69, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    // EROFS on Linux and macOS.
    static readonly int[] ReadOnlyDisk = [30];

    // EBUSY and ETXTBSY; ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows.
    static readonly int[] Busy = [16, 26, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    /// <summary>One short sentence.</summary>
    public string Reason => Kind switch
    {
        SaveProblemKind.DiskFull => "The disk is full.",
        SaveProblemKind.ReadOnly => "The save folder is read-only.",
        SaveProblemKind.InUse => "A save file is in use by another program.",
        _ => "The save folder cannot be written.",
    };

    public static SaveProblem Of(Exception exception) => new(KindOf(exception), exception.Message);

    static SaveProblemKind KindOf(Exception exception) => exception switch
    {
        UnauthorizedAccessException => SaveProblemKind.ReadOnly,
        _ when Full.Contains(exception.HResult) => SaveProblemKind.DiskFull,
        _ when ReadOnlyDisk.Contains(exception.HResult) => SaveProblemKind.ReadOnly,
        _ when Busy.Contains(exception.HResult) => SaveProblemKind.InUse,
        _ => SaveProblemKind.Other,
    };
}
