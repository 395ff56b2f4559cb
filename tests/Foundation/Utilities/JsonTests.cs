/*
 * Checks that records survive a round trip through JsonUtils and that the type names inside the
 * text are restricted. Most tests run with a HeadlessHost built for this class, created anew for
 * each test and disposed after it; the last class reads the same records with no host at all. The
 * nested fruit types supply an accepted subclass, a refused one and a record with members of
 * several shapes.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Zarn.Config;

namespace Zarn.Tests;

public sealed class JsonTests : IDisposable
{
    private static readonly CamelCasePropertyNamesContractResolver _camelCase = new();

    /// <summary>Records are read in a world whose own classes are these tests'.</summary>
    private readonly HeadlessHost _host = new(typeof(JsonTests));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARecordComesBackWithItsSubclassesAndCollectionsAndNamesNoVersion()
    {
        // The list is declared as IList of the abstract Fruit, so Apple can come back only if its
        // type name is written alongside it.
        var basket = new Basket { Fruit = [new Apple { Pips = 3 }], Prices = { ["apple"] = [1, 2] }, Place = Vector2.One };

        var json = JsonUtils.GetJsonString(basket, contractResolver: _camelCase);
        var read = JsonUtils.GetObjectFromJson<Basket>(json, contractResolver: _camelCase)!;

        Assert.Contains("\"$values\"", json);
        Assert.Contains("\"pips\": 3", json);
        // A type name with an assembly version in it would tie stored text to one build.
        Assert.DoesNotContain("Version", json);
        Assert.Equal(3, Assert.IsType<Apple>(Assert.Single(read.Fruit)).Pips);
        Assert.Equal([1, 2], read.Prices["apple"]);
        Assert.Equal(Vector2.One, read.Place);
    }

    [Fact]
    public void TheAssemblyInATypeNameDoesNotMatter()
    {
        // Neither Old nor Older is an assembly that has to exist: the generic type and its
        // argument are found by their type names alone.
        const string Json = """{"$type": "System.Collections.Generic.List`1[[Zarn.Tests.JsonTests+Apple, Old]], Older", "$values": [{}]}""";

        Assert.Single(JsonUtils.GetObjectFromJson<List<Apple>>(Json)!);
    }

    /// <summary>
    /// In turn: a library class that is not permitted, one hidden in a generic argument, a name
    /// that can't be parsed, a Fruit without the JsonRecord mark that Apple has, and a type that is
    /// no Fruit.
    /// </summary>
    [Theory]
    [InlineData("""{"Extra": {"$type": "System.Text.StringBuilder, System.Private.CoreLib"}}""")]
    [InlineData("""{"Extra": {"$type": "System.Collections.Generic.List`1[[System.IO.FileInfo]]", "$values": []}}""")]
    [InlineData("""{"Extra": {"$type": "No.Such[[, Where"}}""")]
    [InlineData("""{"Fruit": [{"$type": "Zarn.Tests.JsonTests+Bomb, Foundation.Tests"}]}""")]
    [InlineData("""{"Fruit": [{"$type": "Zarn.Tests.JsonTests+Basket, Foundation.Tests"}]}""")]
    public void ATypeThatIsNotAllowedThereFailsBeforeItIsConstructed(string json)
    {
        // Assert.Throws wants this exact type, so an InvalidOperationException from Bomb's
        // constructor would fail the test and show that the object had been built.
        Assert.Throws<JsonSerializationException>(() => JsonUtils.GetObjectFromJson<Basket>(json));
    }

    [Fact]
    public void TheDictionaryFriendlyPolicyWritesEntries()
    {
        var policy = new DictionaryFriendlyContractResolver();

        // The dictionary becomes an array of entries, which lets the key stay the number 1 instead
        // of a property name. The same policy has to be given for reading, since the default form
        // is an object.
        var json = JsonUtils.GetJsonString(new Dictionary<int, string> { [1] = "a" }, TypeNameHandling.None, policy);

        Assert.Equal("""[{"key":1,"value":"a"}]""", string.Concat(json.Where(c => !char.IsWhiteSpace(c))));
        Assert.Equal("a", JsonUtils.GetObjectFromJson<Dictionary<int, string>>(json, TypeNameHandling.None, policy)![1]);
    }

    public abstract class Fruit;

    [JsonRecord]
    public sealed class Apple : Fruit
    {
        public int Pips { get; set; }
    }

    /// <summary>
    /// Fits the list by inheritance, so nothing but the missing mark keeps it out; its constructor
    /// betrays any attempt to build it.
    /// </summary>
    public sealed class Bomb : Fruit
    {
        public Bomb() => throw new InvalidOperationException("Constructed.");
    }

    public sealed class Basket
    {
        public IList<Fruit> Fruit { get; set; } = [];
        public Dictionary<string, int[]> Prices { get; set; } = [];
        public Vector2? Place { get; set; }
        /// <summary>
        /// Declared as object so that any type could be assigned, which leaves the refusal to the
        /// check of type names.
        /// </summary>
        public object? Extra { get; set; }
    }
}

/// <summary>A tool or a test may read records before any world runs.</summary>
public sealed class JsonWithoutAWorldTests
{
    [Fact]
    public void RecordsAreReadAndMalformedTextRefusedWithoutAWorld()
    {
        const string Record = """{"Fruit": {"$values": [{"$type": "Zarn.Tests.JsonTests+Apple, Foundation.Tests", "Pips": 2}]}}""";

        var basket = JsonUtils.GetObjectFromJson<JsonTests.Basket>(Record)!;

        Assert.Equal(2, Assert.IsType<JsonTests.Apple>(Assert.Single(basket.Fruit)).Pips);
        // ThrowsAny accepts subclasses too, so the test does not depend on which JSON exception
        // the reader picks.
        Assert.ThrowsAny<JsonException>(() => JsonUtils.GetObjectFromJson<JsonTests.Basket>("""{"Fruit": [}"""));
    }
}
