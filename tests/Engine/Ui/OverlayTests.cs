/*
 * Covers what lies over or replaces the normal interface: alert boxes, web views and videos.
 * Alerts and web views are tapped by position or node name and answer through callbacks, while the
 * video is judged by what the fixture's painter records as time runs.
 */
using System.IO;

namespace Diorama.Tests.Ui;

public sealed class OverlayTests : CanvasFixture
{
    [Fact]
    public void AnAlertShieldsAllElseUntilOneOfItsButtonsAnswers()
    {
        var answers = new List<int>();
        // Without a UiRect the button fills the canvas, so it would hear each tap that the alert
        // lets through.
        Add("{Image: {}, Button: {}}").Require<Button>().Clicked += () => answers.Add(-1);
        var alert = AlertBox.Show("Title", "Message", ["Yes", "No", "Later"], answers.Add);
        // Read before the taps, because the alert is gone once it is answered. The first tap on
        // this spot then answers with index 1, and the second reaches the button behind.
        var no = PixelOf(alert.FindDescendant("No")!);

        Host.Tap(new Vector2(5, 5));
        Host.Tap(no);
        Host.Tap(no);

        Assert.Equal([1, -1], answers);
    }

    [Fact]
    public void AWebViewShowsWordsAndLinksAndSendsTheirPaths()
    {
        var file = Path.Combine(Host.DataDirectory, "index.html");
        // The page mixes what the reader has to cope with: a style block to skip, an entity,
        // inline tags within a sentence, upper case names, a link whose words come from its
        // image's alt text and an empty link that falls back on its path.
        File.WriteAllText(file, """
            <style>p { color: red }</style><h1>More &amp; more</h1><p>Try <b>these</b>
            <A class="x" HREF="view://example.frogs?from=1"><img src="f.png" alt="Frogs"></A><a href='close'></a>
            """);
        var view = new SceneNode().Add<WebView>();
        var heard = new List<string>();
        view.MessageReceived += heard.Add;
        view.CloseRequested += () => heard.Add("back");
        view.Load(new Uri(file).AbsoluteUri);
        view.Show(0.4f);
        // Runs past the 0.4 seconds of the showing before anything is tapped.
        Host.Run(0.5f);

        Host.Tap(SceneNode.Find("example.frogs")!);
        Host.PressKey(Key.Escape);
        view.Hide(0.4f);
        Host.Run(0.5f);

        Assert.Equal([new("More & more"), new("Try these"), new("Frogs", "example.frogs"), new("close", "close")], view.Page);
        Assert.Equal(["example.frogs", "back"], heard);
        Assert.Null(Canvases.Current.Pick(new(5, 5)));
    }

    /// <summary>
    /// A missing file, a web page and a text that is no address each end in one logged error naming
    /// the address; Load does not throw.
    /// </summary>
    [Theory]
    [InlineData("file:///no/such/page.html")]
    [InlineData("http://localhost/page.html")]
    [InlineData("no address")]
    public void APageThatCannotBeReadIsAnErrorInTheLog(string url)
    {
        new SceneNode().Add<WebView>().Load(url);

        Assert.Contains(url, Assert.Single(Host.Logged(LogLevel.Error)));
    }

    /// <summary>
    /// The film lasts 2 seconds and is watched for 4.5, so a loop passes its end at 2 and at 4,
    /// while a single showing ends once and stops playing.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AVideoShowsItsShotsInTurnAndReportsEachEnd(bool loops, int expectedEnds)
    {
        Host.Write("assets/Film.yaml", "{kind: VideoClip, shots: [{seconds: 1, caption: One}, {seconds: 1, fade: 0.2, caption: Two}]}");
        var player = Add($"VideoPlayer: {{fileName: Film, isLooping: {loops}}}").Require<VideoPlayer>();
        var ends = 0;
        player.Ended += () => ends++;
        player.Play();

        Host.Run(1.5f);
        Assert.Equal(["Two"], Painted().Select(shape => shape.Subject).OfType<string>());
        Host.Run(3);
        Assert.Equal((expectedEnds, loops), (ends, player.IsPlaying));
        player.Stop();
        Assert.Empty(Painted());
    }
}
