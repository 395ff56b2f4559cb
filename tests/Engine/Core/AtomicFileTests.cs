using System.IO;

namespace Diorama.Tests.Core;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void OnlyTheTemporaryFilesOfAWriteOfThatFileAreDeletedAsLeftovers()
    {
        string[] files = ["Save.txt", "Save.txt.tmp", "Save.txt.bad.tmp", "Save.tmp", "Other.txt.tmp", "notes.tmp", "Save.txt.tmp.tmp"];
        foreach (var file in files) File.WriteAllText(Path.Combine(_folder, file), "");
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

        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), missing is IOException);
    }
}
