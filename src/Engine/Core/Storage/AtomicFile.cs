using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Diorama;

/// <summary>The device that makes a folder's list of files safe on the disk, in place of the system's own call.</summary>
public interface IFolderFlush
{
    /// <exception cref="IOException">The folder may not be safe on the disk.</exception>
    void Flush(string folder);
}

/// <summary>Writes files so that a kill at any instant, or a crash of the system, leaves either the old contents or the new.</summary>
public static class AtomicFile
{
    private const string Library = "libc";
    private const int ReadOnly = 0;

    // The system's error numbers for an interrupted call and an invalid request, which Linux and macOS share.
    private const int Interrupted = 4;
    private const int Invalid = 22;

    /// <summary>Writes UTF-8 unless told otherwise, with the encoding's byte-order mark if it has one.</summary>
    public static void WriteText(string path, string text, Encoding? encoding = null) =>
        Write(path, encoding is null ? Encoding.UTF8.GetBytes(text) : [.. encoding.Preamble, .. encoding.GetBytes(text)]);

    /// <summary>
    /// Makes the folder if need be. A failure throws and leaves the old file alone. Once the new file has taken the old one's
    /// place the write has worked: a folder that cannot then be flushed is only logged, since callers go on as after any
    /// write (a save renews its backup), and the file is as safe as the system lets it be.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }

        // Until the folder is on the disk too, a crash of the system may undo the rename and bring the old file back.
        try
        {
            FlushFolder(folder);
        }
        catch (IOException exception)
        {
            Log.Warning($"{path} is written, but may not be safe on the disk: {exception.Message}");
        }
    }

    /// <summary>
    /// Makes a folder's list of files safe on the disk, through the host's <see cref="IFolderFlush"/> where it has one. Where
    /// there is no need or no way to ask for it (Windows, and file systems that refuse a folder), nothing happens; any other
    /// failure throws.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (World.CurrentOrNull?.Device<IFolderFlush>() is { } device)
        {
            device.Flush(folder);
            return;
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;

        var descriptor = Retried(() => Open(folder, ReadOnly));
        if (descriptor < 0) throw FolderFailure("open", folder);

        try
        {
            var result = Retried(() => Sync(descriptor));
            if (result < 0 && !CannotSyncFolders(Marshal.GetLastPInvokeError())) throw FolderFailure("flush", folder);
        }
        finally
        {
            Close(descriptor);
        }
    }

    /// <summary>
    /// Deletes the temporary files that a write of this file, or of its ".bad" copy, left when the program was killed amid it.
    /// Each reader of a stored file calls it at the start, before anything writes the file, when no temporary file can be one
    /// that is being written. They are never read; the only harm is the room they take. A failure is logged.
    /// </summary>
    public static void DeleteLeftovers(string path)
    {
        foreach (var temporary in (string[])[TemporaryOf(path), TemporaryOf(path + ".bad")]) Delete(temporary);
    }

    /// <summary>
    /// As <see cref="DeleteLeftovers"/>, for a folder of files whose names are not known in advance, such as one written for each
    /// run, where every temporary file is a leftover.
    /// </summary>
    public static void DeleteLeftoversIn(string folder)
    {
        if (!Directory.Exists(folder)) return;

        foreach (var temporary in Directory.GetFiles(folder, "*" + TemporaryOf(""))) Delete(temporary);
    }

    /// <summary>Keeps a copy, with the suffix ".bad", of a file that could not be understood and may soon be replaced.</summary>
    public static void KeepBadCopy(string path)
    {
        try
        {
            if (File.Exists(path)) Write(path + ".bad", File.ReadAllBytes(path));
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"Can't keep a copy of {path}: {exception.Message}");
        }
    }

    private static void Delete(string temporary)
    {
        try
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Warning($"Can't delete the half-written {temporary}: {exception.Message}");
        }
    }

    /// <summary>True for the exceptions by which the file system refuses.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>The half-written copy beside a file, which takes its place once it is whole.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>
    /// What some file systems answer when asked to flush a folder, which they keep safe in their own way or not at all: an
    /// invalid request, or one that is not supported, whose numbers differ between the systems.
    /// </summary>
    private static bool CannotSyncFolders(int error) => error == Invalid || (OperatingSystem.IsMacOS() ? error is 45 or 102 : error == 95);

    /// <summary>Calls the system again for as long as a signal interrupts it; the error of the last call stays to be read.</summary>
    private static int Retried(Func<int> call)
    {
        int result;
        do result = call();
        while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return result;
    }

    private static IOException FolderFailure(string what, string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new($"Can't {what} the folder {folder} to make it safe on the disk: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Library, EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int descriptor);

    [DllImport(Library, EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
