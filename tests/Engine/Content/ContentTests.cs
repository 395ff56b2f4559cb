/*
 * Checks how YAML content becomes nodes, components and assets, and how mistakes in it are
 * reported. Tests write files into the folder of a headless host, load or spawn from them, and
 * compare the result or the faults gathered in ContentFaults. The nested Recipe, Pinch and Cook
 * are the types this content names, between them covering an asset, a plain value and a component
 * with references. Other tests cover paths that leave their folder and a damaged preference file.
 */
using System.IO;

namespace Diorama.Tests.Content;

public sealed class ContentTests : IDisposable
{
    private readonly HeadlessHost _host = new(typeof(ContentTests));

    public enum Mood { Calm, Cross }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnOverriddenTemplateKeepsTheRestAndPointsIntoItsOwnCopy()
    {
        _host.Write("assets/Pot.yaml", "{kind: Recipe, mood: Cross}");
        _host.Write("bundles/props/Cook.yaml", """
            Cook: {recipe: Pot, hats: [Hat], pinch: {size: 2, tint: ff0000}, area: [1, 2, 3, 4]}
            children: [{name: Hat, at: [0, 1, 0]}]
            """);

        // Overrides are merged key by key: size becomes 3 while the template's tint stays, and the
        // entry under with scales Hat without touching its position.
        var node = _host.Spawn("{template: 'props:Cook', Cook: {pinch: {size: 3}}, with: {Hat: {scale: 2}}}");

        var cook = node.Require<Cook>();
        // The name Hat must resolve to the child of this instance, not to a node of the template.
        Assert.Same(node.Children[0], Assert.Single(cook.Hats));
        Assert.Equal((Vector3.UnitY, new Vector3(2)), (cook.Hats[0].LocalPosition, cook.Hats[0].LocalScale));
        Assert.Equal((3, Color.Red, new Rect(1, 2, 3, 4)), (cook.Pinch.Size, cook.Pinch.Tint, cook.Area));
        Assert.Same(Assets.Load<Recipe>("Pot"), cook.Recipe);
        // The template keeps its size of 2, so the override went into a copy.
        Assert.Equal(2, Assets.Load<Cook>("props:Cook")!.Pinch.Size);
    }

    [Fact]
    public void AnAnchoredValueInAFlowMappingMayBeFollowedByMoreKeys()
    {
        // The comma after the anchored value must end it; if it were read as part of the value or
        // the anchor, verge would not resolve to the plain text.
        var value = ContentParser.Parse("{path: &green 9cc4b4, verge: *green}", "Ground.yaml");

        Assert.Equal("9cc4b4", value?["verge"]?.Text);
    }

    [Fact]
    public void EveryFaultIsReportedWithItsFileLineAndField()
    {
        _host.Write("assets/Loop.yaml", "children: [{template: Loop}]");
        _host.Write("assets/Broken.yaml", "a: [1,\nb: }");
        _host.Write("assets/Bad.yaml", """
            Chef:
            Cook:
              hats: [Nobody]
              recipe: {mood: Glad}
              pinch: {size: big, salt: 1}
            """);

        Assets.LoadAll<object>("");

        string[] expected =
        [
            "content/assets/Bad.yaml:1: Chef: unknown kind of component",
            "content/assets/Bad.yaml:3: hats: no node \"Nobody\"",
            "content/assets/Bad.yaml:4: mood: Mood has no member \"Glad\"",
            "content/assets/Bad.yaml:5: size: \"big\" is no Int32",
            "content/assets/Bad.yaml:5: salt: Pinch has no such field",
            "content/assets/Loop.yaml:1: template: \"Loop\" includes itself",
        ];
        // The message for Broken.yaml is left to the parser test below; here it need only be
        // reported once.
        var broken = ContentFaults.Found.ToLookup(fault => fault.File.EndsWith("Broken.yaml"));
        Assert.Equal(expected, broken[false].Select(fault => fault.ToString()));
        Assert.Single(broken[true]);
    }

    [Theory]
    [InlineData("a: [1,\nb: }", "1: the \"[\" is not closed before line 2")]
    [InlineData("x: 1\n\n# lawn\ny: [1,\n  2,\n  3\nz: 4\n", "4: the \"[\" is not closed before line 7")]
    [InlineData("a: [\n  [1], {b: 2}\nc: 3\n", "1: the \"[\" is not closed before line 3")]
    [InlineData("a: [1, 2]\nb: {c: [3],\nd: 4\n", "2: the \"{\" is not closed before line 3")]
    [InlineData("- [1\n- 2\n", "2: a \"[\" or \"{\" before this line is not closed")]
    [InlineData("children:\n  - {a: 1, b: {c: 2}\n  - d: 3\n", "2: the \"{\" is not closed before line 3")]
    [InlineData("a: {b: 1,\n  c: 2\n", "1: the \"{\" is not closed before line 3")]
    [InlineData("a: [1, {b: 2} 3]\n", "1: While parsing a flow sequence, did not find expected ',' or ']'.")]
    [InlineData("a: 1\nb:\n  c: 2\n\td: 3\n", "4: a tab indents this line; only spaces may")]
    [InlineData("a: 1\n# one\n# two\n\n\tb: 2\n", "5: a tab indents this line; only spaces may")]
    public void TextThatIsNoYamlIsReportedAtTheLineAtFaultAndSaysWhy(string text, string fault)
    {
        Assert.Null(ContentParser.Parse(text, "Broken.yaml"));

        Assert.Equal($"Broken.yaml:{fault}", Assert.Single(ContentFaults.Found).ToString());
    }

    [Fact]
    public void APathCannotLeaveItsFolder()
    {
        _host.Write("assets/Inside.txt", "in");
        // This file does exist one level above assets, so the null below comes from refusing the
        // path and not from a missing file.
        _host.Write("Outside.txt", "out");

        Assert.Equal("in", Assets.Load<TextAsset>("Inside")?.Text);
        Assert.Null(Assets.Load<TextAsset>("../Outside"));
        Assert.Null(Bundle.LoadBuiltIn(".."));
    }

    [Fact]
    public void AnUnreadablePreferenceStoreCountsAsEmptyAndIsKept()
    {
        var path = Path.Combine(_host.DataDirectory, Preferences.FileName);
        // The text breaks off after a complete entry for "a". That entry must not be salvaged: the
        // whole store counts as empty, and the damaged file is kept under the name ending in .bad.
        File.WriteAllText(path, "{\"a\": 1, \"b");

        Assert.False(Preferences.Has("a"));
        Assert.True(File.Exists(path + ".bad"));
    }

    public sealed class Recipe : Asset
    {
        public Mood Mood { get; set; }
    }

    public sealed class Pinch
    {
        public int Size { get; set; }
        public Color Tint { get; set; }
    }

    public sealed class Cook : Component
    {
        /// <summary>
        /// Being private, the field is filled from the key "area" because of its attribute, while
        /// the public properties below need none.
        /// </summary>
        [Authored] private Rect _area = default;

        public Rect Area => _area;
        public Recipe? Recipe { get; set; }
        public List<SceneNode> Hats { get; set; } = [];
        public Pinch Pinch { get; set; } = new();
    }
}
