/*
 * Shows or hides an exit button according to the state of the entity on the same node, and turns a
 * press into a character choice and then a location load. OnCreated finds the entity, OnStart
 * subscribes and sets the first visibility, and later state changes go through SetButtonVisible. A
 * press opens the selection window, whose confirmation hands the chosen character and the authored
 * scene to GameController.
 */
using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core;
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>A way out of the hub: a button, shown in some of its entity's states, that asks who goes and takes them there.</summary>
public class ExitHubView : SceneObject
{
    [Authored] private List<EntitiesStates> _enableStates = [];
    [Authored] private CanvasGroup? _canvasGroup;
    [Authored] private Button? _exitButton;
    [Authored] private SceneId _scene;
    private GenericEntityController _genericEntity = null!;
    private ISelectCharacterWindow? _selectCharacterWindow;
    /// <summary>
    /// Turns true in OnStart. SetButtonVisible does nothing before that, so OnStart must set it
    /// ahead of its own first call.
    /// </summary>
    private bool _exitInitied;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public GameController GameController { get; set; } = null!;

    /// <summary>Where it leads.</summary>
    public SceneId Scene => _scene;

    protected override void OnCreated()
    {
        base.OnCreated();
        _genericEntity = Node.Require<GenericEntityController>();
    }

    protected override void OnStart()
    {
        EntitiesController.EntityStateChanged += OnEntityStateChanged;
        _exitButton?.Clicked += OnExitPressed;
        _exitInitied = true;
        // The event tells of changes, so the state that the entity is in already has to be applied
        // by hand.
        SetButtonVisible(_enableStates.Contains(_genericEntity.BaseModel.CurrentState));
    }

    protected override void OnDestroy()
    {
        EntitiesController.EntityStateChanged -= OnEntityStateChanged;
        _exitButton?.RemoveAllListeners();
    }

    private void SetButtonVisible(bool isVisible)
    {
        if (!_exitInitied) return;

        _canvasGroup?.SetHidden(!isVisible);
        _exitButton?.Interactable = isVisible;
    }

    private void OnEntityStateChanged(EntityFullModel model, EntitiesStates state)
    {
        // Changes of other entities arrive here too, and the guid picks out this one.
        if (model.EntitiyGuid == _genericEntity.BaseModel.EntitiyGuid) SetButtonVisible(_enableStates.Contains(state));
    }

    private void OnExitPressed()
    {
        if ((_selectCharacterWindow = UiController.OpenWindow<ISelectCharacterWindow>(WindowId.CharactersScreen)) is not { } window) return;

        window.OpenWithAutoCharSelection();
        window.CharacterConfirm += OnCharacterConfirm;
    }

    private void OnCharacterConfirm(EntityIDs character)
    {
        // The window was kept in the field so that the handler can be taken off it here, ahead of
        // the load. The next press subscribes anew.
        _selectCharacterWindow?.CharacterConfirm -= OnCharacterConfirm;
        GameController.LoadLocation(_scene, character);
    }
}
