/*
 * Runs short, fixed samples of the soak's trials (random play, interrupted saves, damaged files,
 * round trips) against one recorded story. The test classes inherit that story from SoakTest and
 * pick checkpoints from it as starting points. The tests that only call a trial assert nothing
 * themselves: they pass when the trial returns without throwing. The round-trip class also tries
 * the measuring tools, Census and Growth, on small worlds whose leaks are known beforehand.
 */
using System.IO;
using Zarn.Desktop.Tests.Windowing;
using Zarn.ScenesSystem;
using Zarn.Tools.Soaking;

namespace Zarn.Tests.Soaking;

/// <summary>A few of each of the soak's trials, all on one playing of the story.</summary>
public abstract class SoakTest
{
    /// <summary>
    /// Recorded at the first read and then shared by the derived classes. Lazy's default locking
    /// keeps test classes that run in parallel from recording twice, and it also keeps an
    /// exception, so a failed recording fails each test that reads the story.
    /// </summary>
    private static readonly Lazy<Story> _story = new(Story.Record);

    protected static Story Story => _story.Value;

    /// <summary>
    /// The first checkpoint, in the story's order, whose save stands in the hub. First throws when
    /// there is none, so a test fails instead of starting elsewhere.
    /// </summary>
    protected static Checkpoint InHub => Story.Checkpoints.First(each => each.Save.PlayerState.CurrentLocation == SceneId.LOC_Hub);
}

public sealed class RandomPlayTests : SoakTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterRandomPlayThePlaceCanStillBeFinished(int seed) => RandomPlay.Play(Story, seed, new());
}

public sealed class InterruptionTests : SoakTest
{
    [Fact]
    public void NoWriteOfAResumeWithTheLastItemInHandIsADeadEnd() =>
        Resumes.Play(Story, Story.Checkpoints.MaxBy(each => each.Save.CurrentInventory.Items.Count)!, new());

    [LinuxFact]
    public void KillingTheProgramWhileItSavesLosesNeitherProgressNorSettings()
    {
        var folder = Directory.CreateTempSubdirectory("screen-");
        try
        {
            // Both are disposed as the try block ends, the kills before the screen they run on, so
            // the folder is deleted only after its users are done.
            using var screen = new VirtualScreen(folder.FullName);
            using var kills = new Kills(Story, screen.Display);
            kills.Play(seed: 1, new());
            kills.Play(seed: 2, new());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

public sealed class BadFileTests : SoakTest
{
    [Theory]
    [InlineData("GameSave.txt", Damage.Truncated)]
    [InlineData("Preferences.json", Damage.Garbled)]
    [InlineData("BundlesConfig.txt", Damage.Emptied)]
    [InlineData("Localization/Localization.txt", Damage.Garbled)]
    [InlineData("GameSave.txt", Damage.NoGame)]
    [InlineData("GameSave.txt", Damage.UnknownStage)]
    public void ADamagedFileCostsNoProgress(string file, Damage damage) =>
        BadFiles.Start(InHub, file.Replace('/', Path.DirectorySeparatorChar), damage, new());

    [Fact]
    public void WhereBothSavesNameAQuestTheContentLacksTheChapterCanStillBeFinished() =>
        BadFiles.FinishFromWrongSaves(Story, InHub, Damage.UnknownQuest, isEveryState: true, new());

    /// <summary>
    /// Chooses by the chapter's place, not by the save's current location as InHub does.
    /// </summary>
    [Fact]
    public void WithoutThePreferencesTheStoryStillHasItsCharacters() =>
        BadFiles.FinishWithoutPreferences(Story, Story.Checkpoints.First(each => each.Chapter.Place == SceneId.LOC_Holmoles), new());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutWritesTheGameIsPlayedAndItsFilesStay(bool isReadOnly) => BadFiles.PlayWithoutWrites(Story, InHub, isReadOnly, new());
}

public sealed class RoundTripTests : SoakTest
{
    [Fact]
    public void RoundTripsLeaveNothingBehind() => RoundTrips.Play(Story, trips: 6, new());

    [Fact]
    public void TheCensusSeesAListenerThatHoldsOnToADestroyedNode()
    {
        using var host = new HeadlessHost();
        Listen();
        // The baseline is taken after a first listener, so whatever a first subscription sets up
        // once is in both counts and the difference is exactly one node and one listener.
        var before = new Census(host.World);

        Listen();

        var after = new Census(host.World);
        Assert.Equal((before.Nodes + 1, before.Listeners + 1), (after.Nodes, after.Listeners));

        // The handler's closure captures the node, so the node stays reachable through
        // Log.Received after it is destroyed.
        void Listen()
        {
            var node = new SceneNode();
            Log.Received += _ => node.SetActive(true);
            node.Destroy();
            host.Step(2);
        }
    }

    /// <summary>
    /// The text gives the growth of the first and of the second run. At half a crumb a trip, four
    /// trips add 2 in each run; with one trip a run, one of two neighbouring runs adds none, so
    /// nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(2, 0, "")]
    [InlineData(4, 0, "")]
    [InlineData(1, 1, "Crumb 1 and 1")]
    [InlineData(2, 1, "Crumb 2 and 2")]
    [InlineData(3, 2, "Crumb 6 and 6")]
    [InlineData(4, 0.5, "Crumb 2 and 2")]
    [InlineData(1, 0.5, "")]
    public void OnlyWhatGrowsInBothRunsIsLeftBehind(int trips, double crumbsATrip, string leftBehind)
    {
        using var host = new HeadlessHost();
        var hoard = host.Spawn("name: Hoard").Add<Hoard>();
        hoard.CrumbsATrip = crumbsATrip;

        var grown = Growth.Steady(trips, () =>
        {
            hoard.Trip();
            host.Step();
            return new Census(host.World).ByName;
        });

        // Nested types have names such as "Outer+Crumb", of which the part after the last plus is
        // kept.
        Assert.Equal(leftBehind, string.Join(", ", grown.Select(each => $"{each.Thing.Split('+')[^1]} {each.First} and {each.Second}")));
    }

    /// <summary>
    /// A cache that fills by two a trip up to eight, sparks of which it holds none, three or six by turns, as a place holds what
    /// it has shown so far, and what may leak a few crumbs a trip, or one every other trip, which one trip a run can miss.
    /// </summary>
    private sealed class Hoard : Component
    {
        private readonly List<Marble> _pool = [];
        private readonly List<Crumb> _crumbs = [];
        private Spark[] _sparks = [];
        private int _trips;

        /// <summary>
        /// May be a fraction: at 0.5 the crumbs total 0, 1, 1, 2 after trips one to four, since the
        /// product is cut to a whole number.
        /// </summary>
        public double CrumbsATrip { get; set; }

        public void Trip()
        {
            _trips++;
            for (var i = 0; i < 2 && _pool.Count < 8; i++) _pool.Add(new());
            // Replaced on each trip, with 3, 6, 0 sparks in turn. The counts 0, 3, 6 rise twice
            // running, yet must not be reported as a leak.
            _sparks = [.. Enumerable.Range(0, _trips % 3 * 3).Select(_ => new Spark())];
            while (_crumbs.Count < (int)(_trips * CrumbsATrip)) _crumbs.Add(new());
        }
    }

    private sealed class Marble;

    private sealed class Spark;

    private sealed class Crumb;
}
