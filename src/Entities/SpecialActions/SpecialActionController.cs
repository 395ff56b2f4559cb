/*
 * Links a trigger sphere, a button and the character window. SetHintVisible arms the sphere,
 * OnTriggerStay remembers the playable character inside and shows the button, and a click leads to
 * StartSpecialAction. That either executes the current state or calls OfferCharacterSwitch, which
 * subscribes to the window and to CurrentCharacterChanged. Leaving the sphere, closing the window
 * without the right choice, a change of character or destruction ends the wait. OnCreated must run
 * before SetHintVisible, as it fills the view and the collider.
 */
using Zarn.EntitySystem.Components;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Views;
using Zarn.UI;

namespace Zarn.Tarvel2.Controllers;

/// <summary>
/// A place where one character can do what only it can. Its button starts the current state for the right character; for any
/// other it offers the switch, and starts once that is made.
/// </summary>
public class SpecialActionController : EntityController<SpecialActionModel>, ITriggerListener
{
    private const string Prefix = "[SpecialActionController]: ";

    [Authored] private SceneNode? _specialActionAnchor = null;
    [Authored] private bool _isFirstPartSpecialAction = false;

    private BaseWindow? _selectCharacterWindow;
    private SpecialActionView _view = null!;
    /// <summary>
    /// The playable character last seen inside the sphere, null after it leaves. It may have died
    /// since, so check IsAlive before use.
    /// </summary>
    private BaseEntityController? _charEntityController;
    private SphereCollider _collider = null!;
    private bool _isHintVisible;
    private AdditionalIconComponent? _additionalIcon;
    private EntityDataModel? _charModel;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    /// <summary>Where the character stands to perform the action.</summary>
    public SceneNode? SpecialActionAnchor => _specialActionAnchor;

    /// <summary>The action goes on elsewhere, so this point never gives the input back.</summary>
    public bool IsFirstPartSpecialAction => _isFirstPartSpecialAction;

    private bool IsInteractionOn => UserInputController.IsInputTypeEnabled(UserInputType.PlayerSceneInteraction);

    /// <summary>Arms or disarms the point. Its button shows only once a playable character is inside.</summary>
    public void SetHintVisible(bool isVisible)
    {
        // The additional icon is preferred, with the character's ordinary icon as the fallback.
        if (isVisible && Model.CharacterId != EntityIDs.None)
            _view.Init(_additionalIcon?.AdditionnalIconSprite ?? _charModel?.Icon);

        _isHintVisible = _collider.Enabled = isVisible;
        // Hidden here at once, because with the flag off CharacterOf answers null and a later exit
        // would be ignored.
        if (!isVisible) _view.SetHintVisible(false);
    }

    public void SetUserInputEnabled(bool isEnable)
    {
        // Only enabling at a first part is dropped. Disabling there still turns all input off.
        if (!(isEnable && _isFirstPartSpecialAction)) UserInputController.SetInputTypeEnabled(UserInputType.All, isEnable);
    }

    public void StartSpecialAction()
    {
        // Also reached from OnCurrentCharacterChanged, not just from a click, so the conditions
        // are checked again here.
        if (!IsInteractionOn || Model is null || !_charEntityController.IsAlive()) return;

        if (_charEntityController.BaseModel.DataModel.EntityId == Model.CharacterId)
        {
            Log.Info($"{Prefix}StartSpecialAction");
            StartCurrentStateExecution();
        }
        else
        {
            OfferCharacterSwitch();
        }
    }

    void ITriggerListener.OnTriggerStay(Collider other)
    {
        if (CharacterOf(other) is not { } character) return;

        // The latest contact wins, so after a switch inside the sphere the new character replaces
        // the old one in the comparison that StartSpecialAction makes.
        _charEntityController = character;
        _view.SetHintVisible(true);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (CharacterOf(other) is null) return;

        _charEntityController = null;
        _view.SetHintVisible(false);
        // Once the character has left, a switch made later must not start the action from afar.
        StopAwaitingSwitch();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _collider = Node.Require<SphereCollider>();
        _view = Node.Require<SpecialActionView>();
        _view.SpecialActionClick += OnSpecialActionClick;
        if (Model.CharacterId != EntityIDs.None && !TryFindIcon(Model.CharacterId)) return;

        _collider.Radius = Model.ColliderRadius;
        // Starts disarmed, in step with _isHintVisible.
        _collider.Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAwaitingSwitch();
    }

    /// <summary>
    /// Fills _charModel and _additionalIcon, which SetHintVisible reads later. False means that the
    /// icon is missing and the reason is logged; _charModel may be set even so.
    /// </summary>
    private bool TryFindIcon(EntityIDs characterId)
    {
        _charModel = EntitySystemTools.GetDataModelById(characterId);
        if (_charModel is null)
        {
            Log.Error($"{Prefix}Can't get model for ID {characterId}");
            return false;
        }

        _additionalIcon = _charModel.Components.OfType<AdditionalIconComponent>().FirstOrDefault();
        if (_additionalIcon?.AdditionnalIconSprite is not null) return true;

        Log.Error($"{Prefix}Entity {characterId} don't have Additional Icon!");
        return false;
    }

    /// <summary>The playable character of a contact that counts now.</summary>
    private PlayableCharController? CharacterOf(Collider other) =>
        IsInteractionOn && _isHintVisible ? other.Get<PlayableCharController>() : null;

    private void OnSpecialActionClick()
    {
        Log.Info($"{Prefix}OnSpecialActionClick");
        StartSpecialAction();
    }

    private void OfferCharacterSwitch()
    {
        _selectCharacterWindow =
            UiController.OpenWindow(WindowId.CharactersScreen, checkForOpen: false, setAsLastOrFirstSibling: true);
        // Nothing is subscribed if no window opened or it can't pick characters.
        if (_selectCharacterWindow is not ISelectCharacterWindow selection) return;

        selection.OpenWithCharacter(Model.CharacterId);
        _selectCharacterWindow.Closed += OnSelectCharacterWindowClosed;
        // For a character that is not available the window is still shown, but no switch is
        // awaited.
        if (!Model.CharacterId.IsCharacterAvailable()) return;

        selection.CharacterConfirm += OnCharacterConfirm;
        // With the right choice, the confirmation drops the Closed handler, the window closes
        // unheard, and this event then starts the action. If the player just closes the window,
        // Closed ends the wait.
        CurrentCharacterController.CurrentCharacterChanged += OnCurrentCharacterChanged;
    }

    /// <summary>The window closes before the switch is made, and that closing must not end the wait for it.</summary>
    private void OnCharacterConfirm(EntityIDs characterId)
    {
        // Any other choice leaves the Closed handler in place, so the closing that follows ends
        // the wait and the action does not start.
        if (characterId != Model.CharacterId || _selectCharacterWindow is not ISelectCharacterWindow selection) return;

        _selectCharacterWindow.Closed -= OnSelectCharacterWindowClosed;
        selection.CharacterConfirm -= OnCharacterConfirm;
    }

    private void OnSelectCharacterWindowClosed()
    {
        Log.Info($"{Prefix}OnSelectCharacterWindowClosed");
        _selectCharacterWindow?.Closed -= OnSelectCharacterWindowClosed;
        StopAwaitingSwitch();
    }

    private void OnCurrentCharacterChanged(EntityIDs characterId)
    {
        // Needed for a change that came without a confirmation in the window, where this handler
        // is still attached.
        _selectCharacterWindow?.Closed -= OnSelectCharacterWindowClosed;
        Log.Info($"{Prefix}OnCurrentCharacterChanged");
        // Must come before StartSpecialAction, which may offer a switch and subscribe again;
        // unsubscribing afterwards would remove that new wait.
        StopAwaitingSwitch();
        if (characterId == Model.CharacterId) StartSpecialAction();
    }

    /// <summary>
    /// Can be called at any time, as removing a handler that is not attached does nothing. The null
    /// check covers destruction before injection.
    /// </summary>
    private void StopAwaitingSwitch() => CurrentCharacterController?.CurrentCharacterChanged -= OnCurrentCharacterChanged;
}
