/*
 * Shows one character's lock and sleep marks, and passes a click on its button to listeners
 * together with the character's id. OnUpdate reads availability and energy anew each time, so
 * nothing has to tell the entry about a change. The selection window reads the same properties to
 * decide what the character may do.
 */
using Zarn.Tarvel2.Energy;

namespace Zarn.Tarvel2.UI.Misc;

/// <summary>One character in the selection window, marked while it is locked or asleep.</summary>
public class CharacterHudInfo : SceneObject
{
    [Authored] private EntityIDs _characterId;
    [Authored] private Picture? _buddySprite;
    [Authored] private Picture? _choosenSprite;
    [Authored] private Picture? _troubledSprite;
    [Authored] private SceneNode _lockIcon = null!;
    [Authored] private SceneNode _sleepIcon = null!;
    [Authored] private Image _sleepCharacterFill = null!;
    private Button _button = null!;

    public event Action<EntityIDs>? SelectCharacteClick;

    [Dependency]
    public EnergyController EnergyController { get; set; } = null!;

    public EntityIDs CharacterId => _characterId;

    public Picture? BuddySprite => _buddySprite;

    public Picture? ChoosenSprite => _choosenSprite;

    public Picture? TroubledSprite => _troubledSprite;

    /// <summary>
    /// Looked up on each access, and null when there is no record, so users of it have to allow for
    /// that.
    /// </summary>
    public CharacterEnergyData? CharacterEnergyData => EnergyController.Find(_characterId);

    public bool IsAvailable => _characterId.IsCharacterAvailable();

    /// <summary>A character without an energy record never sleeps.</summary>
    public bool IsAsleep => CharacterEnergyData is { IsSleep: true };

    protected override void OnCreated()
    {
        base.OnCreated();
        _button = Node.Require<Button>();
        _button.Clicked += OnButtonClick;
        if (CharacterEnergyData is null) Log.Error($"[CharacterHudInfo]: Can't find Charracter Energy Data {_characterId}");
    }

    protected override void OnUpdate()
    {
        _lockIcon.SetActive(!IsAvailable);
        _sleepIcon.SetActive(IsAsleep);
        // The fill is the energy still missing: at 0.25 of full energy it stands at 0.75, and it
        // shrinks as the character recovers.
        if (CharacterEnergyData is { IsSleep: true } energy) _sleepCharacterFill.FillAmount = 1 - energy.CurrentNormalizedEnergy;
    }

    private void OnButtonClick() => SelectCharacteClick?.Invoke(_characterId);
}
