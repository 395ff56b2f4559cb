using System.IO;
using Zarn.Desktop.Tests.Windowing;
using Zarn.ScenesSystem;
using Zarn.Tools.Soaking;

namespace Zarn.Tests.Soaking;

/// <summary>A few of each of the soak's trials, all on one playing of the story.</summary>
public abstract class SoakTest
{
    private static readonly Lazy<Story> _story = new(Story.Record);

    protected static Story Story => _story.Value;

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
    public void ADamagedFileCostsNoProgress(string file, Damage damage) =>
        BadFiles.Start(InHub, file.Replace('/', Path.DirectorySeparatorChar), damage, new());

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
        var before = new Census(host.World);

        Listen();

        var after = new Census(host.World);
        Assert.Equal((before.Nodes + 1, before.Listeners + 1), (after.Nodes, after.Listeners));

        void Listen()
        {
            var node = new SceneNode();
            Log.Received += _ => node.SetActive(true);
            node.Destroy();
            host.Step(2);
        }
    }
}
