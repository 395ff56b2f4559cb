/*
 * Holds an on or off answer for each kind of input and passes every switch on to what it governs:
 * gesture detection, walking, the pickable layers, the windows or the registered scene blockers.
 * SetInputTypeEnabled applies the switch, records it, then raises InputChanged. Switching All
 * works on the other kinds too but records only its own entry, so the dictionary holds what was
 * asked, not what is in force. OnInjected must run before any query, because the queries index the
 * dictionary directly.
 */
using Zarn.Tarvel2.Core.Input;
using Zarn.Tarvel2.Models;
using Zarn.UI;

namespace Zarn.Tarvel2.Controllers;

/// <summary>The one switchboard for the player's input. Switches are not counted: the last one holds.</summary>
public class UserInputController : IDependent
{
    public const string EverythingLayer = "Everything";
    public const string NothingLayer = "Nothing";

    /// <summary>
    /// Leaving out All matters: Switch walks this array when it handles All, and would call itself
    /// without end if All were in it.
    /// </summary>
    private static readonly UserInputType[] _singleKinds = [.. Enum.GetValues<UserInputType>().Except([UserInputType.All])];

    private readonly Dictionary<UserInputType, bool> _inputsDictionary = [];
    private readonly List<BaseOnSceneBlockerController> _onSceneBlockerControllers = [];
    /// <summary>
    /// Follows both SceneButtons and All. After All alone goes off this is false, while the
    /// dictionary may still answer true for SceneButtons.
    /// </summary>
    private bool _isSceneElementsEnabled = true;
    /// <summary>
    /// Only a switch of All changes this. Turning a single kind back on afterwards leaves it false.
    /// </summary>
    private bool _isAllInputEnabled = true;

    public event Action<UserInputType, bool>? InputChanged;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public PlayerMovementInput PlayerMovementInput { get; set; } = null!;

    /// <summary>The layers that touches pick while scene interaction is on.</summary>
    public LayerSet DefaultLayerMask { get; } = Gestures.Current.PickableLayers;

    public bool IsSceneElementsEnabled => _isSceneElementsEnabled;

    public bool IsAllInputEnabled => _isAllInputEnabled;

    public void OnInjected()
    {
        // TryAdd keeps an answer recorded earlier; a kind without one starts switched on.
        foreach (var type in Enum.GetValues<UserInputType>()) _inputsDictionary.TryAdd(type, true);
    }

    /// <summary>
    /// What was last asked for that very kind. Switching <see cref="UserInputType.All"/> does not change the others' answers,
    /// so triggers go on hearing a character that a script walks.
    /// </summary>
    public bool IsInputTypeEnabled(UserInputType type) => type == UserInputType.All ? IsAllInputEnabled : _inputsDictionary[type];

    public bool IsAnyInputEnabled() => IsAnyInput(true);

    public bool IsAnyInputDisabled() => IsAnyInput(false);

    public void SetInputTypeEnabled(UserInputType type, bool isEnabled)
    {
        // The effect and the record come before the event, so a handler that asks back gets the
        // new answer. Switching All raises one event, not one for each kind.
        Switch(type, isEnabled);
        _inputsDictionary[type] = isEnabled;
        InputChanged?.Invoke(type, isEnabled);
    }

    public void RegistrateOnSceneBlocker(BaseOnSceneBlockerController blocker)
    {
        // A blocker is held once at most, so a single removal takes it off the list for good.
        if (_onSceneBlockerControllers.Contains(blocker))
            Log.Warning($"[UserInputController]: _onSceneBlockerControllers already has element {blocker.Name}");
        else
            _onSceneBlockerControllers.Add(blocker);
    }

    public void UnRegistrateOnSceneBlocker(BaseOnSceneBlockerController blocker) => _onSceneBlockerControllers.Remove(blocker);

    private bool IsAnyInput(bool isEnabled)
    {
        // The entry for All is not looked at. If All alone was switched off, IsAnyInputDisabled
        // still returns false.
        foreach (var kind in _singleKinds)
        {
            if (_inputsDictionary[kind] == isEnabled) return true;
        }

        return false;
    }

    private void Switch(UserInputType type, bool isEnabled)
    {
        switch (type)
        {
            case UserInputType.All:
                _isAllInputEnabled = isEnabled;
                foreach (var kind in _singleKinds) Switch(kind, isEnabled);
                break;
            case UserInputType.TouchInput:
                Gestures.Current.IsEnabled = isEnabled;
                break;
            case UserInputType.PlayerMovementInput:
                PlayerMovementInput.SetEnabled(isEnabled);
                break;
            case UserInputType.PlayerSceneInteraction:
                Gestures.Current.PickableLayers = isEnabled ? DefaultLayerMask : SceneryLayers();
                break;
            case UserInputType.Ui:
                // Both settings say whether to block, hence the inverted value.
                UiController.BlockAllWindows(!isEnabled);
                UiController.BlockOnOpen = !isEnabled;
                break;
            case UserInputType.SceneButtons:
                _isSceneElementsEnabled = isEnabled;
                foreach (var blocker in _onSceneBlockerControllers) blocker.SetSceneElementEnabled(isEnabled);
                break;
        }
    }

    /// <summary>
    /// The layer named by TouchLayerName is absent here, while ground, water and props stay
    /// pickable.
    /// </summary>
    private static LayerSet SceneryLayers() => LayerSet.Named(
        NothingLayer, PlayerMovementInput.GroundLayerName, PlayerMovementInput.WaterLayerName, PlayerMovementInput.PropLayerName);
}
