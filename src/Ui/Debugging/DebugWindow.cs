/*
 * Wires a panel of developer buttons, sliders and toggles straight to the game's controllers and
 * to global settings such as the clock scale and the quality level. Opening first makes the
 * buttons below the node interactable, then attaches the handlers group by group, and last
 * switches off those that should not be pressed now. Closing strips the button and slider handlers
 * again. The camera effects are looked up on the tagged main camera when they are needed, not
 * kept.
 */
using Zarn.QualityManager;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.UI;
using Zarn.UserRating;

namespace Zarn.Tarvel2.UI;

/// <summary>The developer's controls: locations, saves, energy, picture, speed and characters.</summary>
public class DebugWindow : ClosableBaseWindow
{
    [Authored] private Button _locHubBtn = null!;
    [Authored] private Button _locGladeBtn = null!;
    [Authored] private Button _locHolmolesBtn = null!;
    [Authored] private Button _locSwampBtn = null!;
    [Authored] private Button _locCliffsBtn = null!;
    [Authored] private Button _locTutorBtn = null!;

    [Authored] private Button _createSavesBtn = null!;
    [Authored] private Button _sendSavesBtn = null!;
    [Authored] private Button _clearSavesBtn = null!;
    [Authored] private Button _prevSavesBtn = null!;
    [Authored] private Button _nextSavesBtn = null!;

    [Authored] private Button _addEnergy10 = null!;
    [Authored] private Button _addEnergy100 = null!;
    [Authored] private Button _removeEnergy10 = null!;
    [Authored] private Button _removeEnergy100 = null!;

    [Authored] private Slider _qualitySlider = null!;
    [Authored] private Slider _speedSlider = null!;
    [Authored] private Button _windowsButton = null!;
    [Authored] private Button _questsButton = null!;
    [Authored] private Button _notificationButton = null!;
    [Authored] private Button _rtgWindowButton = null!;
    [Authored] private Toggle _highlightingToggle = null!;
    [Authored] private Toggle _bloomToggle = null!;

    [Authored] private Button _bixBtn = null!;
    [Authored] private Button _quomBtn = null!;
    [Authored] private Button _dadororBtn = null!;
    [Authored] private Button _dezeBtn = null!;
    [Authored] private Button _duvuduBtn = null!;
    [Authored] private Button _vaviBtn = null!;

    [Dependency]
    public GameController GameController { get; set; } = null!;

    [Dependency]
    public GameSaveController GameSaveController { get; set; } = null!;

    [Dependency]
    public EnergyController EnergyController { get; set; } = null!;

    [Dependency]
    public IQualityManager QualityManager { get; set; } = null!;

    [Dependency]
    public UiController UiController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    /// <summary>
    /// OnOpenAction attaches the loading from this table and CheckLocationsButton reads it to find
    /// the current scene's button, so a new location needs its authored field and one entry here.
    /// </summary>
    private (SceneId Scene, Button Button)[] LocationButtons =>
    [
        (SceneId.LOC_Hub, _locHubBtn), (SceneId.LOC_ExampleQuest1, _locGladeBtn), (SceneId.LOC_Holmoles, _locHolmolesBtn),
        (SceneId.LOC_Swamp, _locSwampBtn), (SceneId.LOC_Cliffs, _locCliffsBtn), (SceneId.LOC_Tutorial, _locTutorBtn),
    ];

    /// <summary>The speed slider's step for the time scale: 0 is slow, 1 normal and 2 fast.</summary>
    public int GetCurrentSpeed() => Clock.Scale switch { 1 => 1, > 1 => 2, _ => 0 };

    public void ChangeChar(EntityIDs characterId) => CurrentCharacterController.SetCurrentCharacter(characterId, withFader: true);

    /// <summary>Switches off the way to where the player is. The test glade may be loaded afresh.</summary>
    public void CheckLocationsButton()
    {
        foreach (var (scene, button) in LocationButtons)
        {
            // This check only switches off; the way back on is the sweep over the buttons in
            // OnOpenAction. Within this class it runs at opening, so a later scene change is not
            // followed.
            if (scene == LocationController.CurrentSceneId && scene != SceneId.LOC_ExampleQuest1) button.Interactable = false;
        }
    }

    /// <summary>
    /// Must come after the sweep in OnOpenAction that makes the buttons interactable, or the three
    /// would be on again.
    /// </summary>
    public void CheckSavesButtons() => _createSavesBtn.Interactable = _nextSavesBtn.Interactable = _prevSavesBtn.Interactable = false;

    public void OnQualitySliderValueChanged(float value)
    {
        // The cast cuts the fraction off, so 2.9 gives level 2. A value that leads to the level
        // already set ends here, and the quality is not applied again.
        var level = (int)value;
        if (level == QualitySettings.Level) return;

        _qualitySlider.Value = value;
        QualitySettings.Level = level;
    }

    /// <summary>
    /// Mirrors GetCurrentSpeed: step 0 gives a scale of 0.5, which reads back as 0, while steps 1
    /// and 2 give the scales 1 and 2.
    /// </summary>
    public void OnSpeedSliderValueChanged(float value) => Clock.Scale = value switch { < 1 => 0.5f, > 1 => 2, _ => 1 };

    /// <summary>
    /// Finds the camera by its tag at each call, so one that came with a newly loaded scene is
    /// found too. Null means that the camera or the component is missing; either case is logged
    /// here, so callers need only handle the null.
    /// </summary>
    public T? GetMainCameraComponent<T>() where T : class
    {
        var camera = SceneNode.FindByTag(Camera.MainTag);
        var component = camera?.Get<T>();
        if (camera is null) Log.Error("Can't find a gameObject with tag 'MainCamera'");
        else if (component is null) Log.Error($"Can't find a {typeof(T).Name} component on 'MainCamera'");
        return component;
    }

    /// <summary>The game sends no notifications.</summary>
    public void SetNotification() { }

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        Canvas.Interactable = true;
        // Comes before the two checks at the end, which switch some of these buttons off again;
        // after them it would undo their work.
        foreach (var button in Node.GetAllInChildren<Button>()) button.Interactable = true;

        foreach (var (scene, button) in LocationButtons) button.Clicked += () => GameController.LoadLocation(scene);
        WireSaves();
        WireEnergy();
        WirePicture();
        WireCharacters();
        _windowsButton.Clicked += () => UiController.OpenWindow(WindowId.WindowsDebugWindow);
        _questsButton.Clicked += () => UiController.OpenWindow(WindowId.QuestsDebugWindow);
        _notificationButton.Clicked += SetNotification;
        _rtgWindowButton.Clicked += () => UserRatingMain.Instance?.TryToShow();

        CheckLocationsButton();
        CheckSavesButtons();
    }

    protected override void OnCloseAction()
    {
        base.OnCloseAction();
        // The handlers are mostly lambdas to which no reference is kept, so they cannot be taken
        // off one by one. Left in place, they would double at the next opening: one press on the
        // button for 10 energy would add 20.
        foreach (var button in Node.GetAllInChildren<Button>()) button.RemoveAllListeners();

        _qualitySlider.RemoveAllListeners();
        _speedSlider.RemoveAllListeners();
    }

    private void WireSaves()
    {
        _createSavesBtn.Clicked += () => GameSaveController.Save(null);
        _clearSavesBtn.Clicked += () => ZPlayerPrefs.DeleteKey(GameSaveController.SaveLoadKey);
        _sendSavesBtn.Clicked += () =>
        {
            Log.Info($"[PLAYER DATA]: Check {App.DataDirectory}");
            DebugTools.UnloadPlayerDataToPersistent();
        };
    }

    private void WireEnergy()
    {
        _addEnergy10.Clicked += () => EnergyController.AddEnergyToCurCharacter(10);
        _addEnergy100.Clicked += () => EnergyController.AddEnergyToCurCharacter(100);
        _removeEnergy10.Clicked += () => EnergyController.RemoveEnergyFromCurCharacter(10);
        _removeEnergy100.Clicked += () => EnergyController.RemoveEnergyFromCurCharacter(100);
    }

    private void WirePicture()
    {
        // Set before the handler is attached, so showing the present level does not count as a
        // choice.
        _qualitySlider.Value = QualitySettings.Level;
        _qualitySlider.Changed += OnQualitySliderValueChanged;

        // Wired first, so that an odd time scale snaps to the step that the slider shows.
        _speedSlider.Changed += OnSpeedSliderValueChanged;
        _speedSlider.Value = GetCurrentSpeed();

        WireEffect<CameraHighlights>(_highlightingToggle);
        WireEffect<CameraBloom>(_bloomToggle);
    }

    private void WireEffect<T>(Toggle toggle) where T : Component
    {
        // Set before the handler is attached, so the toggle takes over the effect's state without
        // writing to it. A missing camera or component shows as off.
        toggle.IsOn = GetMainCameraComponent<T>() is { Enabled: true };
        // Looks the component up anew at each change; if it is missing, the change does nothing
        // beyond the logged error.
        toggle.Changed += isOn => GetMainCameraComponent<T>()?.Enabled = isOn;
    }

    private void WireCharacters()
    {
        _bixBtn.Clicked += () => ChangeChar(EntityIDs.Bix);
        _quomBtn.Clicked += () => ChangeChar(EntityIDs.Quom);
        _dadororBtn.Clicked += () => ChangeChar(EntityIDs.Dadoror);
        _dezeBtn.Clicked += () => ChangeChar(EntityIDs.Deze);
        _duvuduBtn.Clicked += () => ChangeChar(EntityIDs.Duvudu);
        _vaviBtn.Clicked += () => ChangeChar(EntityIDs.Vavi);
    }
}
