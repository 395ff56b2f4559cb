/*
 * Reads a text asset by its path without extension through ResourceReader, and contrasts the two
 * forms on a missing asset: TryOpenFile returns null, OpenFile throws with the path in its
 * message.
 */
using System.IO;
using Zarn.Engine;

namespace Zarn.Tests.Toolkit;

public sealed class ResourceReaderTests
{
    [Fact]
    public void ATextAssetOpensAsAFileAndOnlyTheStrictFormThrowsWithoutOne()
    {
        using var host = new HeadlessHost();
        host.Write("assets/Notes/Rhyme.txt", "one\ntwo");
        var reader = new ResourceReader();

        Assert.Equal("one", reader.OpenFile("Notes/Rhyme").ReadLine());
        Assert.Null(reader.TryOpenFile("Lost"));
        Assert.Equal("Text Asset didn't load properly! Lost", Assert.Throws<FileNotFoundException>(() => reader.OpenFile("Lost")).Message);
    }
}
