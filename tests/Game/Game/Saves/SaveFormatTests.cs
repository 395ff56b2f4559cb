/*
 * Pins down the text of stored game states by reading and writing it through SaveSerializator,
 * JsonSerializer and the two serialization contexts. One hand-written sample serves several tests:
 * it is read as it stands, edited in places, cut short or spoilt character by character. Random
 * states from StateGenerator cover the round trips. The constructor sets up the parsers before a
 * test runs, and the host collects the log entries that some tests count.
 */
using System.Globalization;
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Models;

namespace Zarn.Tests.Game.Saves;

public sealed class SaveFormatTests : IDisposable
{
    private const string Sample = """
        [{"StateDateTime":"DATE","PlayerState":{"CurrentLocation":7,"CurrentCharacter":11,"PlayerQuests":[{"QuestId":3,
        "QuestStage":1,"QuestState":1,"IsRunnable":true}],"DialogLocationPairs":[{"SceneId":4,"QuestId":3,"HidenByDefault":true,
        "RepeatableDialog":null},{"SceneId":5,"QuestId":1,"HidenByDefault":false,"RepeatableDialog":{"LocalizationKey":"K",
        "CharacterId":11,"Manual":false,"ManualText":"","IsRepeatable":true}}]},"CurrentInventory":{"Items":[]},
        "LocationsState":[{"LocationId":4,"EntitiesOnLocation":[{"ClassId":"Zarn.Tarvel2.Models.PlayableCharModel, Zarn.Game",
        "IsActive":true,"EnableRootMotion":false,"IsRunningToPoint":true,"DestinationPoint":{"x":1,"y":0,"z":-0.25},
        "StoppingDistance":1.5,"LookAtPointOnArrival":false,"PointToLookAt":{"x":0,"y":0,"z":0},"LookTweenDuration":0,
        "AdaptRotationForNavMesh":false,"EntitiyGuid":"g","ParentGuid":"p","CurrentState":0,"CurrentStatus":1,
        "RunStateImmediate":false,"LocationId":4,"LocalPosition":{"x":1,"y":2,"z":3},"LocalRotation":{"x":0,"y":0,"z":0,"w":2},
        "Scale":{"x":1,"y":1,"z":1},"DataModel":{"EntityId":11,"EntityIDsStr":"Q","ComponentsRolled":false,"StatesRolled":true,
        "EntityType":2,"BundleName":"b","PrefabName":"n"}}]}],"PlaylistLocationPairs":[{"SceneId":7,"PlaylistName":"Hub"}]}]
        """;

    /// <summary>
    /// The sample is wrapped only for the human eye. Its line breaks must go, because the reader
    /// refuses stray white space and the layout test compares the writer's output with this text
    /// exactly.
    /// </summary>
    private static readonly string _text = Sample.ReplaceLineEndings("");

    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    public SaveFormatTests() => ParsersFactory.Init();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARecordInThePreferencesNamesItsClassesAsBeforeTheGameWasCutIntoLayers()
    {
        var text = JsonSerializer.Serialize(new List<EntityFullModel> { new PlayableCharModel() });

        Assert.Contains("\"Zarn.Tarvel2.Models.PlayableCharModel, Zarn.Game\"", text);
        Assert.Contains("[[Zarn.EntitySystem.Models.EntityFullModel, Zarn.Game]]", text);
        Assert.DoesNotContain("Zarn.Entities", text);
        Assert.IsType<PlayableCharModel>(Assert.Single(JsonSerializer.Unserialize<List<EntityFullModel>>(text)!));
    }

    /// <summary>A layer missing from the writer's names would put a name into the preferences that older text never had.</summary>
    [Fact]
    public void AClassOfEveryLayerButTheFoundationIsNamedAsBeforeTheGameWasCut()
    {
        foreach (var layer in GameAssemblies.All)
        {
            // Static classes count as abstract in reflection, so the filter drops them too. An
            // open generic class could not serve as the list's argument.
            var type = layer.GetExportedTypes().First(type => type is { IsClass: true, IsGenericType: false, IsAbstract: false });
            var written = layer == typeof(Container).Assembly ? layer.GetName().Name : "Zarn.Game";

            // An empty list is enough: the class appears as the list's type argument, so it needs
            // no instance and no usable constructor.
            var text = JsonSerializer.Serialize(Activator.CreateInstance(typeof(List<>).MakeGenericType(type)));

            Assert.Contains($"[[{type.FullName}, {written}]]", text);
        }
    }

    [Fact]
    public void TheLayoutOfStoredFilesStaysAsItIs()
    {
        var states = Read(_text);

        // The sample stores 3 and the enum must give QUEST1, so the numbers behind the enum
        // members belong to the format. Renumbering them would change what old saves mean.
        Assert.Equal(QuestIDs.QUEST1, states[0].PlayerState.PlayerQuests[0].QuestId);
        var character = Assert.IsType<PlayableCharModel>(states[0].LocationsState[0].EntitiesOnLocation[0]);
        Assert.Equal((new Vector3(1, 0, -0.25f), new Quaternion(0, 0, 0, 2)), (character.DestinationPoint, character.LocalRotation));
        Assert.Equal(_text, SaveSerializator.CreateJson(states));
    }

    [Theory]
    [InlineData("en-US", "-", ".")]
    [InlineData("ru-RU", "-", ",")]
    [InlineData("sv-SE", "\u2212", ",")]
    [InlineData("fa-IR", "\u200e\u2212", "\u066b")]
    public void GeneratedStatesSurviveAWriteAndAReadInEveryCulture(string name, string minus, string point)
    {
        // Spelt out, so that the test does not depend on the machine's culture data.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NegativeSign, culture.NumberFormat.NumberDecimalSeparator) = (minus, point);
        // The first letter's code is the seed, 101 for en-US and 114 for ru-RU, so each culture
        // gets its own repeatable run of states.
        var (generator, usual, seen) = (new StateGenerator(name[0]), CultureInfo.CurrentCulture, new HashSet<Type>());
        try
        {
            for (var round = 0; round < 100; round++)
            {
                var states = generator.Next();
                // The first text is written under the invariant culture, then read and written
                // again under the tested one. A sign or separator taken from the current culture
                // would show up as a failed read or a different text.
                CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
                var text = SaveSerializator.CreateJson(states);

                CultureInfo.CurrentCulture = culture;
                var read = Read(text);
                Assert.Equal(text, SaveSerializator.CreateJson(read));
                // Equal texts would not reveal a field that the writer leaves out both times, so
                // the values are compared as well.
                Assert.Equal(StateGenerator.Describe(states), StateGenerator.Describe(read));
                seen.UnionWith(read[0].CurrentInventory.Items.Select(item => item.GetType()));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }

        // The first state's inventory gets at most three items a round, so this relies on the
        // hundred rounds to bring up each entity class at least once.
        Assert.Empty(StateGenerator.EntityClasses.Except(seen));
        Assert.Empty(_host.Logged(LogLevel.Error));
    }

    /// <summary>
    /// Seven significant digits are kept: 12345678 has eight and becomes 1.234568E+07, while
    /// 1234567 is written whole. Negative zero loses its sign, and NaN and infinity, which JSON
    /// cannot express as numbers, become 0 with one logged error.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, "1E-05", 0)]
    [InlineData(12345678f, "1.234568E+07", 0)]
    [InlineData(1234567f, "1234567", 0)]
    [InlineData(-0f, "0", 0)]
    [InlineData(float.NaN, "0", 1)]
    [InlineData(float.NegativeInfinity, "0", 1)]
    public void AFloatKeepsSevenDigitsAndIsAlwaysANumber(float value, string written, int errors)
    {
        var context = new SerializationContext(new());
        context.Write("a", value);

        Assert.Equal($"\"a\":{written}", context.GetJson());
        Assert.Equal(errors, _host.Logged(LogLevel.Error).Count);
    }

    [Fact]
    public void AFloatOutOfRangeIsLoggedAndReadAsZero()
    {
        Assert.Equal(0, new DeserializationContext("\"a\":1E+99,").ReadFloat("a"));
        // The index is the place after the comma: four characters for the key and colon, five for
        // the number and one for the comma make 10.
        Assert.Equal(["[BaseParser] Fail convert to float.\nIndex: 10;\nKey: a;\nInput string: 1E+99;"], _host.Logged(LogLevel.Error));
    }

    [Fact]
    public void QuotesAndMissingTextsDoNotSpoilASave()
    {
        var states = Read(_text);
        var line = states[0].PlayerState.DialogLocationPairs[1].RepeatableDialog!;
        (line.ManualText, line.LocalizationKey) = ("Say \"hello\"", null);

        line = Read(SaveSerializator.CreateJson(states))[0].PlayerState.DialogLocationPairs[1].RepeatableDialog!;

        Assert.Equal(("Say 'hello'", ""), (line.ManualText, line.LocalizationKey));
    }

    /// <summary>
    /// The first three rows drop a comma, add one and append text after the closing bracket, and
    /// all three are read. The refused rows include a space outside a string, a number beyond 32
    /// bits, a missing field and class names that the reader does not accept in that place.
    /// </summary>
    [Theory]
    [InlineData("\"DATE\",", "\"DATE\"", true)]
    [InlineData("\"Hub\"}", "\"Hub\",}", true)]
    [InlineData("\"Hub\"}]}]", "\"Hub\"}]}] and more", true)]
    [InlineData("[{\"StateDateTime", " [{\"StateDateTime", false)]
    [InlineData("\"CurrentLocation\":", "\"CurrentLocation\": ", false)]
    [InlineData("\"CurrentLocation\":7", "\"CurrentLocation\":99999999999", false)]
    [InlineData("\"IsActive\":true,", "", false)]
    [InlineData("PlayableCharModel", "CharModel", false)]
    [InlineData("PlayableCharModel", "BaseVirtualCameraModel", false)]
    [InlineData("Zarn.Tarvel2.Models.PlayableCharModel, Zarn.Game", "System.Object, mscorlib", false)]
    public void TheReaderForgivesCommasAndNothingElse(string part, string changed, bool isRead)
    {
        // If a fragment were no longer in the sample, the text would stay unchanged and a row
        // expecting a successful read would pass without testing anything.
        Assert.Contains(part, _text);
        Assert.Equal(isRead, Record.Exception(() => Read(_text.Replace(part, changed))) is null);
    }

    [Fact]
    public void EveryTruncationIsRefusedAndNoChangedCharacterTrapsTheReader()
    {
        for (var at = 0; at < _text.Length; at++)
        {
            Assert.ThrowsAny<Exception>(() => Read(_text[..at]));
            foreach (var character in "\"{}[],:-0\0")
            {
                var changed = $"{_text[..at]}{character}{_text[(at + 1)..]}";
                // The result is written again too, so whatever the reader accepts must also be
                // writable. FormatException is the one failure allowed; an index or null error
                // fails the test.
                var failure = Record.Exception(() => SaveSerializator.CreateJson(Read(changed)));
                Assert.True(failure is null or FormatException, $"{failure} for {changed}");
            }
        }
    }

    [Fact]
    public void EndlessNestingIsRefusedBeforeItOverflowsTheStack()
    {
        const string Spawner = """{"ClassId":"Zarn.Tarvel2.Models.SpawnerModel, Zarn.Game","EntitiesOnSpawner":[""";
        var text = """[{"LocationId":4,"EntitiesOnLocation":[""" + string.Concat(Enumerable.Repeat(Spawner, 50_000));

        // A stack overflow cannot be caught and would end the whole test process, so the reader
        // has to give up with an exception before the 50,000 unclosed levels use up the stack.
        Assert.Throws<FormatException>(() => SaveSerializator.GetObject<List<LocationEntitiesPair>>(text));
    }

    private static List<GameState> Read(string text) => SaveSerializator.GetObject<List<GameState>>(text);
}
