using Zarn.Tarvel2.Energy;

namespace Zarn.Tarvel2.UI;

/// <summary>A row of the debug window that follows one character's energy.</summary>
public class EnergyDebugView : SceneObject
{
    [Authored] private EntityIDs _characterId;
    [Authored] private Text _name = null!;
    [Authored] private Slider _slider = null!;
    [Authored] private Text _value = null!;
    [Authored] private Text _type = null!;

    [Dependency]
    public EnergyController EnergyController { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (EnergyController.Find(_characterId) is not { } record)
        {
            Log.Error($"Can't find energy data for {_characterId}");
            return;
        }

        _name.Value = _characterId.ToString();
        (_slider.MinValue, _slider.MaxValue) = (0, record.MaxEnergy);
        Show(record);
    }

    /// <summary>The record is looked up anew, since every return of the focus loads new ones.</summary>
    protected override void OnUpdate()
    {
        if (EnergyController.Find(_characterId) is { } record) Show(record);
    }

    private void Show(CharacterEnergyData record)
    {
        _slider.Value = record.CurrentEnergy;
        _value.Value = $"{record.CurrentEnergy}/{record.MaxEnergy}";
        _type.Value = record.CurrentState.ToString();
    }
}
