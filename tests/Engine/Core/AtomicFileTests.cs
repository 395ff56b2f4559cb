using System.IO;

namespace Diorama.Tests.Core;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AFolderIsFlushedWhereItIsAndAMissingOneIsAFailure()
    {
        AtomicFile.FlushFolder(_folder);

        var missing = Record.Exception(() => AtomicFile.FlushFolder(Path.Combine(_folder, "gone")));

        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), missing is IOException);
    }
}
