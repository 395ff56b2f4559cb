/*
 * Checks a special action point: when its button shows, what a press does, and how it hands over
 * to another character. A test first places the point, then brings a character inside its trigger,
 * arms it and presses the button. Success is read from a counting state script on the point, which
 * tells how often the action has started. If the wrong character stands inside, the press opens a
 * picker window instead, and the action waits for the switch to be announced.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tests.Entities;

public sealed class SpecialActionTests : IDisposable
{
    private readonly InputWorld _world = new();
    /// <summary>
    /// Filled by PlacePoint, which each test has to call before it uses any of the helpers below.
    /// </summary>
    private SpecialActionController _point = null!;

    public SpecialActionTests()
    {
        // The character definitions below name this file as their icon, so it is written before
        // them.
        _world.Host.Write("assets/Icon.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8"/>""");
        _world.Define("{entityId: SpecialAction, states: [[Active, CountingState, true]]}");
        // Only these two characters are defined; the test for an undefined one relies on Vavi
        // being absent.
        foreach (var kind in (string[])["Quom", "Bix"])
        {
            _world.Define($"{{entityId: {kind}, components: [{{kind: AdditionalIconComponent, additionnalIconSprite: Icon}}]}}", """
                SphereCollider: {}
                NavMeshAgent: {}
                Animator: {}
                PlayableCharView: {}
                PlayableCharController: {}
                """);
        }
    }

    private int Starts => _point.Node.Require<CountingState>().Starts;

    /// <summary>
    /// The canvas group starts with alpha 0, so anything above that means the view has shown the
    /// button.
    /// </summary>
    private bool IsButtonShown => _point.Node.GetInChildren<CanvasGroup>()!.Alpha > 0;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheButtonShowsForACharacterInsideAnArmedPointAndStartsItsState()
    {
        PlacePoint(EntityIDs.Quom);
        var quom = Bring(EntityIDs.Quom);
        // Standing inside is not enough: the button stays hidden until the point is armed.
        Assert.False(IsButtonShown);

        Arm();
        Press();
        Assert.Equal(1, Starts);
        Assert.NotNull(_point.Node.GetInChildren<Image>()!.Picture);

        // The press made while scene interaction is off must not count. The character then moves
        // to x 20, outside the radius of 3, where even a direct call starts nothing, so the count
        // stays at 1.
        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, false);
        Press();
        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, true);
        quom.Node.Position = new(20, 0, 0);
        _world.Host.Step(2);
        _point.StartSpecialAction();
        Assert.Equal((false, 1), (IsButtonShown, Starts));
    }

    /// <summary>
    /// The action starts only if Bix has been purchased and is also the one confirmed; choosing
    /// Quom, or Bix without the purchase, leaves the count at 0.
    /// </summary>
    [Theory]
    [InlineData(true, EntityIDs.Bix, 1)]
    [InlineData(true, EntityIDs.Quom, 0)]
    [InlineData(false, EntityIDs.Bix, 0)]
    public void TheWrongCharacterIsOfferedTheSwitchWhichThenStartsTheAction(
        bool hasBix, EntityIDs confirmed, int starts)
    {
        ZPlayerPrefs.SetInt(PlayerPrefKey.PurchaseBix, hasBix ? 1 : 0);
        PlacePoint(EntityIDs.Bix);
        var quom = Bring(EntityIDs.Quom);
        Arm();

        Press();
        var window = Assert.IsType<PickerWindow>(Assert.Single(_world.Ui.OpenedWindows));
        Assert.Equal((EntityIDs.Bix, 0), (window.Preselected, Starts));

        window.Confirm(confirmed);
        // The world only announces a switch, so the test swaps the characters by hand. It
        // announces Bix twice to show that the pending action is used up by the first
        // announcement.
        quom.Kill();
        Bring(EntityIDs.Bix);
        _world.SetCurrentCharacter(EntityIDs.Bix, withFader: true);
        _world.SetCurrentCharacter(EntityIDs.Bix, withFader: true);
        Assert.Equal(starts, Starts);
    }

    [Fact]
    public void APointForAnUndefinedCharacterCanStillBeArmed()
    {
        PlacePoint(EntityIDs.Vavi);
        Bring(EntityIDs.Quom);
        Arm();

        // The missing model is logged as an error but does not stop the arming, so the button
        // still shows for Quom inside.
        Assert.Contains("[SpecialActionController]: Can't get model for ID Vavi", _world.Host.Logged(LogLevel.Error));
        Assert.True(IsButtonShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstPartNeverGivesTheInputBack(bool isFirstPart)
    {
        PlacePoint(EntityIDs.Quom, isFirstPart);

        // An ordinary point gives the input back on the second call; a first part ignores that
        // call and leaves the input off.
        _point.SetUserInputEnabled(false);
        _point.SetUserInputEnabled(true);

        Assert.Equal(!isFirstPart, _world.Gate.IsAllInputEnabled);
    }

    /// <summary>
    /// The three dollar signs make only triple braces insert values, so the single braces of the
    /// content stay as text. All three references of the view point to the one Button node.
    /// </summary>
    private void PlacePoint(EntityIDs character, bool isFirstPart = false) => _point = _world.Place($$$"""
        Entity: {kind: SpecialAction, guid: point}
        SphereCollider: {isTrigger: true, radius: 3}
        SpecialActionController: {model: {characterId: {{{character}}}}, isFirstPartSpecialAction: {{{isFirstPart}}}}
        SpecialActionView: {charIcon: Button, button: Button, canvasGroup: Button}
        children:
          - Canvas: {}
            children: [{name: Button, UiRect: {size: 100}, Image: {}, Button: {}, CanvasGroup: {alpha: 0}}]
        """).Require<SpecialActionController>();

    private BaseEntityController Bring(EntityIDs kind)
    {
        // The character appears 1 unit from the point, well inside the radius of 3, and the steps
        // that follow give the trigger time to notice it.
        var character = _world.Spawn(kind, Vector3.UnitX);
        _world.Host.Step(3);
        return character;
    }

    private void Arm()
    {
        _point.SetHintVisible(true);
        _world.Host.Step(3);
    }

    private void Press()
    {
        _world.Host.Tap(_point.Node.GetInChildren<Button>()!);
        _world.Host.Step();
    }
}
