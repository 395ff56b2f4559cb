/*
 * Extends the entity world with what input tests need: a canvas, the movement input and the gate
 * that switches inputs on and off. The world registers itself as the loading check, the current
 * character's source and the window manager, so a test steers those answers through plain
 * properties. Windows opened through the UI controller are built from PickerWindow templates,
 * whose confirm and cancel methods a test calls in place of a user.
 */
using DefaultNamespace;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Input;
using Zarn.Tarvel2.UI;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tests.Entities;

/// <summary>An entity world that also has the input gate, a window manager, and a current character that the test sets.</summary>
public class InputWorld : EntityWorld, ILocationLoadedChecker, ICurrentCharacterController, ICurrentCharacterPosition, IWindowManager
{
    /// <summary>
    /// The order matters: the services are registered first, then the canvas is spawned and
    /// registered, and the gate is resolved last, when everything it may ask the container for is
    /// in place.
    /// </summary>
    public InputWorld(bool withShippedContent = false) : base(withShippedContent)
    {
        Container.RegisterInstance<ILocationLoadedChecker>(this);
        Container.RegisterInstance<ICurrentCharacterController>(this);
        Container.RegisterInstance<ICurrentCharacterPosition>(this);
        Container.RegisterInstance<IWindowManager>(this);
        Container.RegisterSingleton<HighlightersKeeper>();
        // Every window id gets a model, so a test can open any of them without further setup.
        Container.RegisterInstance(new UISystemModelKeeper
        {
            UiModels = [.. Enum.GetValues<WindowId>().Select(id => new UIModel { WindowId = id, IsInBundle = true })],
        });

        Ui = Host.Spawn("{name: Canvas, Canvas: {}, BaseUIController: {}}").Require<BaseUIController>();
        Container.RegisterInstance(Ui);
        Container.RegisterInstance(new SceneNode("Input").Add<PlayerMovementInput>());
        Container.RegisterSingleton<UserInputController>();
        Gate = Container.Resolve<UserInputController>();
        // Messages logged during setup are dropped, so a test that reads the log finds only what
        // came later.
        Host.ClearLog();
    }

    public event Action<EntityIDs>? CurrentCharacterChanged;

    /// <summary>Opens a <see cref="PickerWindow"/> for every id.</summary>
    public BaseUIController Ui { get; }

    public UserInputController Gate { get; }

    public EntityIDs CurrentCharacterId { get; private set; }

    public EntityIDs PreviousCharacterId { get; private set; }

    /// <summary>
    /// Follows CurrentCharTransform, and is null until a test sets that; SetCurrentCharacter
    /// changes only the ids.
    /// </summary>
    public PlayableCharController? CurrentCharController => CurrentCharTransform?.Get<PlayableCharController>();

    public SceneNode? CurrentCharTransform { get; set; }

    public bool IsLoading { get; set; }

    public bool IsLocationLoaded() => !IsLoading;

    /// <summary>Only announces the switch; placing the character is up to the test.</summary>
    public void SetCurrentCharacter(
        EntityIDs characterId, bool withFader, Vector3 localPosition = default, Quaternion localRotation = default)
    {
        (PreviousCharacterId, CurrentCharacterId) = (CurrentCharacterId, characterId);
        // Both ids are already updated when listeners run. Announcing the same character twice
        // raises the event twice, and the previous id then equals the current one.
        CurrentCharacterChanged?.Invoke(characterId);
    }

    BaseWindow IWindowManager.GetWidnowPrefab(UIModel model) => PickerWindow.TemplateFor(model);
}

/// <summary>An empty window in which a test picks a character, or cancels.</summary>
public sealed class PickerWindow : BaseWindow, ISelectCharacterWindow, ICancelButtonHandler
{
    public event Action<EntityIDs>? CharacterConfirm;

    public event Action? CancelButtonPressed;

    /// <summary>
    /// Set only by OpenWithCharacter; otherwise it keeps the enum's default value.
    /// </summary>
    public EntityIDs Preselected { get; private set; }

    /// <summary>
    /// Builds a new template on each call, named after the window id and carrying that id, so
    /// opened windows can be told apart though all share one class.
    /// </summary>
    public static PickerWindow TemplateFor(UIModel model)
    {
        var template = SceneNode.NewTemplate(model.WindowId.ToString());
        template.Add<UiRect>();
        template.Add<CanvasGroup>();
        return template.Add<PickerWindow>(window => window.SetWindowData(model.WindowId, WindowType.Window));
    }

    public void OpenWithAutoCharSelection() { }

    public void OpenWithCharacter(EntityIDs characterId) => Preselected = characterId;

    /// <summary>
    /// Listeners hear the choice before the window closes, so they run while it is still open.
    /// Cancelling keeps the same order.
    /// </summary>
    public void Confirm(EntityIDs characterId)
    {
        CharacterConfirm?.Invoke(characterId);
        BaseUIController.CloseWindow(this);
    }

    public void OnCancelAction()
    {
        CancelButtonPressed?.Invoke();
        BaseUIController.CloseWindow(this);
    }

    /// <summary>
    /// Does nothing, so the back button neither closes the window nor counts as a cancel.
    /// </summary>
    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() { }

    protected override void OnCloseAction() { }
}
