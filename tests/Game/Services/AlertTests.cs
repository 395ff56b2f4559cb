/*
 * Drives the rating prompt and the storage permission scene through their alerts by tapping
 * buttons by their text. The class is itself the permission device: it always reports the
 * permission as missing and answers each request from a queue filled by the test. The constructor
 * writes a small game whose Permission scene comes before Start, so the active scene's name tells
 * whether the question was passed.
 */
using Testing;
using Zarn.UserRating;

namespace Zarn.Tests.Services;

public sealed class AlertTests : ServiceTest, IStoragePermission
{
    private readonly Queue<PermissionAnswer> _answers = [];

    public AlertTests()
    {
        Host.Write("game.yaml", "{identifier: app, buildOrder: [Permission, Start]}");
        Host.Write("scenes/Permission.yaml", "children: [{PreloadPermission: {}}]");
        Host.Write("scenes/Start.yaml", "children: []");
        // Only one key is translated, so that button is tapped as "Yes" while the other texts
        // appear as their untranslated Russian keys.
        Host.Write("assets/Localization.csv", "KEY,English\nДа,Yes");
        Host.Write("assets/ServerAddresses.yaml", "{kind: ServerAddresses, supportEmail: help@example.org}");
    }

    bool IStoragePermission.IsGranted => false;

    /// <summary>
    /// The answer is posted, not given inside the call. Dequeue throws on an empty queue, so one
    /// request too many does not pass unseen.
    /// </summary>
    void IStoragePermission.Request(Action<PermissionAnswer> answered) => MainThread.Post(() => answered(_answers.Dequeue()));

    [Theory]
    [InlineData("Yes", "Yes", "market://details?id=app", false)]
    [InlineData("Yes", "Нет, спасибо", "", false)]
    [InlineData("Yes", "Напомнить позже", "", true)]
    [InlineData("Не очень", "Yes", "mailto:help@example.org", false)]
    [InlineData("Не очень", "Нет, спасибо", "", false)]
    [InlineData("Не очень", "Напомнить позже", "", true)]
    public void TheRatingPromptComesAgainOnlyWhenPutOff(string first, string second, string link, bool comesAgain)
    {
        var links = new RecordedLinks();
        var prompt = new SceneNode().Add<UserRatingMain>();

        prompt.TryToShow();
        Tap(first);
        Tap(second);
        // An extra OK after both taps must open nothing more; since the opened links are joined
        // into one string, a second one would break the comparison.
        AndroidAlertMain.Instance.OnOkButtonPressed();

        Assert.Equal(link, string.Concat(links.Opened));
        Assert.Empty(TextsOnScreen());
        prompt.TryToShow();
        Assert.Equal(comesAgain, TextsOnScreen().Contains("Вам нравится наша игра?"));
    }

    [Fact]
    public void ASecondRatingPromptRemovesItself()
    {
        var (first, second) = (new SceneNode().Add<UserRatingMain>(), new SceneNode().Add<UserRatingMain>());
        Host.Step();

        Assert.Same(first, UserRatingMain.Instance);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void WithAWritableDataDirectoryTheGameStartsWithoutAQuestion()
    {
        Scenes.Load("Permission");
        Host.Step(2);

        Assert.Equal("Start", Scenes.ActiveName);
    }

    /// <summary>
    /// Each request is preceded by an alert, and a final refusal is followed by one more. Denied
    /// then Granted takes two taps, Denied twice takes three, and DeniedForGood at once takes two.
    /// Only DeniedForGood is remembered, so only then does the next start skip the question.
    /// </summary>
    [Theory]
    [InlineData(1, false, PermissionAnswer.Granted)]
    [InlineData(2, false, PermissionAnswer.Denied, PermissionAnswer.Granted)]
    [InlineData(3, false, PermissionAnswer.Denied, PermissionAnswer.Denied)]
    [InlineData(3, true, PermissionAnswer.Denied, PermissionAnswer.DeniedForGood)]
    [InlineData(2, true, PermissionAnswer.DeniedForGood)]
    public void TheGameStartsWhateverTheAnswers(int alerts, bool isRemembered, params PermissionAnswer[] answers)
    {
        foreach (var answer in answers) _answers.Enqueue(answer);
        StartWithoutPermission("es");

        for (var i = 0; i < alerts; i++) Tap("Okay");

        Assert.Equal("Start", Scenes.ActiveName);
        // Every prepared answer must have been used, which shows that the game asked as often as
        // expected.
        Assert.Empty(_answers);
        StartWithoutPermission("zh-CN");
        Assert.Equal(isRemembered ? "Start" : "Permission", Scenes.ActiveName);
        Assert.Equal(!isRemembered, TextsOnScreen().Contains("Permission request"));
    }

    private void StartWithoutPermission(string locale)
    {
        // The devices are set after the restart and before the scene loads, so that the scene's
        // first frames already meet this permission device and locale.
        Host.Restart();
        Host.World.SetDevice<IStoragePermission>(this);
        Host.World.SetDevice(Locale.Parse(locale));
        Scenes.Load("Permission");
        Host.Step(2);
    }
}
