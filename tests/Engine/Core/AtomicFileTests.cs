/*
 * Checks how AtomicFile replaces a file, flushes its folder and clears up after broken writes,
 * using a real temporary folder that Dispose deletes. For the first test the class stands in as
 * the world's IFolderFlush: it records what the file holds at that moment and then throws, so one
 * call shows both the order of the steps and how a failure is handled.
 */
using System.IO;

namespace Diorama.Tests.Core;

public sealed class AtomicFileTests : IDisposable, IFolderFlush
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-").FullName;
    private readonly List<(string Folder, string Text)> _flushed = [];

    private string Saved => Path.Combine(_folder, "Save.txt");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Notes what the file holds when its folder is flushed, and fails as a full disk may.</summary>
    void IFolderFlush.Flush(string folder)
    {
        // Reading has to come before the throw, since the recorded text is the proof that the new
        // file was already in place.
        _flushed.Add((folder, File.ReadAllText(Saved)));
        throw new IOException("The disk is full.");
    }

    [Fact]
    public void TheFolderIsFlushedOnceTheNewFileHasTakenTheOldOnesPlaceAndAFailureThenIsOnlyLogged()
    {
        using var host = new HeadlessHost();
        host.World.SetDevice<IFolderFlush>(this);
        File.WriteAllText(Saved, "old");

        // Returns normally although the flush throws: by then the replacement has been made, so
        // the caller gets a warning in the log and no exception.
        AtomicFile.WriteText(Saved, "new");

        Assert.Equal([(_folder, "new")], _flushed);
        Assert.Equal("new", File.ReadAllText(Saved));
        Assert.Equal([$"{Saved} is written, but may not be safe on the disk: The disk is full."], host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void OnlyTheTemporaryFilesOfAWriteOfThatFileAreDeletedAsLeftovers()
    {
        // For Save.txt, the names ending in .txt.tmp and .txt.bad.tmp go. Save.tmp and
        // Save.txt.tmp.tmp merely look alike and stay. Other.txt does not exist itself, yet its
        // leftover is still deleted.
        string[] files = ["Save.txt", "Save.txt.tmp", "Save.txt.bad.tmp", "Save.tmp", "Other.txt.tmp", "notes.tmp", "Save.txt.tmp.tmp"];
        foreach (var file in files) File.WriteAllText(Path.Combine(_folder, file), "");
        // A folder with the name of a leftover must stay and must not make the call fail.
        Directory.CreateDirectory(Path.Combine(_folder, "Other.txt.bad.tmp"));

        AtomicFile.DeleteLeftovers(Path.Combine(_folder, "Save.txt"));
        AtomicFile.DeleteLeftovers(Path.Combine(_folder, "Other.txt"));

        var left = Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["Other.txt.bad.tmp", "Save.tmp", "Save.txt", "Save.txt.tmp.tmp", "notes.tmp"], left);
    }

    [Fact]
    public void AFolderIsFlushedWhereItIsAndAMissingOneIsAFailure()
    {
        AtomicFile.FlushFolder(_folder);

        var missing = Record.Exception(() => AtomicFile.FlushFolder(Path.Combine(_folder, "gone")));

        // The comparison works in both directions: Linux and macOS must report the missing folder
        // as an IOException, and other systems must not.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), missing is IOException);
    }
}
