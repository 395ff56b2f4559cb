namespace Diorama;

/// <summary>A switch that a click turns over.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    [Authored] private bool _isOn;

    /// <summary>Raised whenever the value becomes another, also from code.</summary>
    public event Action<bool>? Changed;

    /// <summary>A node that is active only while it is on.</summary>
    public SceneNode? OnMark { get; set; }

    /// <summary>A node that is active only while it is off.</summary>
    public SceneNode? OffMark { get; set; }

    /// <summary>A node above it. Of the toggles that share it, one is on at a time, and no click turns that off.</summary>
    public SceneNode? Group { get; set; }

    [Runtime]
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;

            _isOn = value;
            ShowMarks();
            if (value) TurnOthersOff();
            Changed?.Invoke(value);
        }
    }

    public void RemoveAllListeners() => Changed = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperable) IsOn = !IsOn || Group is not null;
    }

    protected override void OnCreate() => ShowMarks();

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }

    private void TurnOthersOff()
    {
        foreach (var other in Group?.GetAllInChildren<Toggle>(includeInactive: true) ?? [])
        {
            if (other != this && other.Group == Group) other.IsOn = false;
        }
    }
}
