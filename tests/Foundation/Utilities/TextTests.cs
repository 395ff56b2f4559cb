/*
 * Checks the helpers that deal in text: interned identifiers, assertion messages, paths, XML files
 * and filling objects from strings. Each test gets its own HeadlessHost, whose data directory
 * holds the files written and whose log is read back for errors. Phone is the sample object for
 * reflection, and it also serves as a value that can't be saved.
 */
using System.IO;
using Zarn.Generic;

namespace Zarn.Tests;

public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnIdentifierIgnoresCaseAndBlanksAndKeepsItsFirstSpelling()
    {
        StringID first = "Apple";
        // Differs from the first in case and blanks only, so it must find the existing entry:
        // ToString gives "Apple", and the registry does not grow for it.
        StringID second = " APPLE ";

        Assert.True(first == second);
        Assert.Equal(("Apple", "apple", 2), (second.ToString(), second.ToLowcaseString(), StringID.RegistrySize()));
        Assert.True(new StringID(" ") == default(StringID));
    }

    [Fact]
    public void AFailedAssertionNamesItsLine()
    {
        var failure = Assert.Throws<Exception>(() => Generic.Assert.Is(false, "why"));

        // The line number is matched as any digits, so moving the test is harmless, but renaming
        // its source file breaks the pattern.
        Assert.Matches(@"^ASSERT : why \(at TextTests\.cs:\d+\)$", failure.Message);
    }

    /// <summary>
    /// A blank extension removes just the last one, the leading dot is optional, and a dot in a
    /// folder name is left alone with either kind of slash.
    /// </summary>
    [Theory]
    [InlineData("dir/file.txt", ".png", "dir/file.png")]
    [InlineData("dir/file.tar.gz", " ", "dir/file.tar")]
    [InlineData("dir.old/file", "png", "dir.old/file.png")]
    [InlineData(@"dir.old\file", "png", @"dir.old\file.png")]
    public void OnlyTheLastNameHasAnExtension(string file, string extension, string expected)
    {
        Assert.Equal(expected, PathUtils.ReplaceExtension(file, extension));
    }

    /// <summary>
    /// Paths are compared by whole segments: /a/bc shares only /a with /a/b, although the text
    /// begins alike. A path that is already relative just has its slashes unified and collapsed.
    /// </summary>
    [Theory]
    [InlineData("/a/b", "/a/b/c/d e.txt", "c/d e.txt")]
    [InlineData("/a/b/", "/a/x.txt", "../x.txt")]
    [InlineData("/a/b", "/a/bc/fake", "../bc/fake")]
    [InlineData("/", "/a", "a")]
    [InlineData("/a/b", @"c\\d///e", "c/d/e")]
    public void ARelativePathLeadsFromTheRoot(string root, string path, string expected)
    {
        Assert.Equal(expected, PathUtils.MakeRelative(root, path));
    }

    [Fact]
    public void CombiningSkipsEmptyChunks() => Assert.Equal("a/b/", PathUtils.Combine(null, "", "a", "b/"));

    [Fact]
    public void AnXmlFileComesBackAndSurvivesAFailedSave()
    {
        // The folder does not exist yet, so loading gives null and logs an error, and the first
        // save has to create it.
        var folder = Path.Combine(_host.DataDirectory, "new");
        Assert.Null(XmlUtils.LoadFile<FloatRange[]>(folder, "ranges"));
        Assert.Equal([$"Couldn't find file \"ranges.xml\" at \"{folder}\"!"], _host.Logged(LogLevel.Error));

        FloatRange[] ranges = [new(-2, 1.5f), new(3, 4)];
        XmlUtils.SaveFile(folder, "ranges", ranges);
        // The serializer for object does not know Phone and fails midway; the ranges read back
        // below prove that the earlier file was not cut short.
        Assert.Throws<InvalidOperationException>(() => XmlUtils.SaveFile<object>(folder, "ranges", new Phone()));

        Assert.Equal(ranges, XmlUtils.LoadFile<FloatRange[]>(folder, "ranges"));
        Assert.DoesNotContain("xmlns", File.ReadAllText(Path.Combine(folder, "ranges.xml")));
    }

    /// <summary>
    /// Text that can't be read sets the type's default, not the initial value: "abc" turns 4 into
    /// 0, and "never" turns Monday into Sunday. Day names ignore case.
    /// </summary>
    [Theory]
    [InlineData("Cores", " 8 ", "8")]
    [InlineData("Cores", "abc", "0")]
    [InlineData("Speed", "1e99", "0")]
    [InlineData("IsNew", "yes", "False")]
    [InlineData("Day", "friday", "Friday")]
    [InlineData("Day", "never", "Sunday")]
    [InlineData("Model", "A1", "A1")]
    public void FillingSetsOnlyTheNamedMemberAndUnreadableTextResetsIt(string member, string text, string expected)
    {
        var phone = new Phone();

        // Fixed has no setter, so its entry has to be passed over without an error.
        ReflectionUtils.InitObjectFromDictionary(phone, new Dictionary<string, string> { [member] = text, ["Fixed"] = "2" });

        Dictionary<string, string?> dump = [];
        ReflectionUtils.DumpObjectToDictionary(phone, ref dump);
        var untouched = new Dictionary<string, string?>
        {
            ["Cores"] = "4",
            ["Speed"] = "2",
            ["IsNew"] = "True",
            ["Day"] = "Monday",
            ["Model"] = null,
        };
        // The dictionaries must match exactly, which also proves that the constant, the
        // NonSerialized field and the read-only property stay out of the dump.
        Assert.Equal(new(untouched) { [member] = expected }, dump);
    }

    /// <summary>
    /// The initial values differ from the defaults of their types wherever a reset is tested, so
    /// that a reset can be told from an untouched member.
    /// </summary>
    public sealed class Phone
    {
        public const int Constant = 1;

        public int Cores = 4;
        public float Speed = 2;
        [NonSerialized] public int Scratch;

        public bool IsNew { get; set; } = true;
        public DayOfWeek Day { get; set; } = DayOfWeek.Monday;
        public string? Model { get; set; }
        public int Fixed => 1;
    }
}
