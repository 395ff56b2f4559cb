namespace Diorama;

/// <summary>A number between two limits, shown by a filled image and a handle, and set by pointing along its width.</summary>
public sealed class Slider : Control, IDragHandler
{
    [Authored] private float _minValue;
    [Authored] private float _maxValue = 1;
    [Authored] private bool _wholeNumbers;
    [Authored] private float _value;

    // Most sliders only show progress, and should not look faint for it.
    public Slider() => (PressedScale, DisabledAlpha) = (1, 1);

    /// <summary>Raised whenever the value becomes another, also from code.</summary>
    public event Action<float>? Changed;

    /// <summary>An image whose fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A rectangle whose anchors move across its parent with the value.</summary>
    public UiRect? Handle { get; set; }

    [Runtime]
    public float MinValue { get => _minValue; set => ChangeRule(ref _minValue, value); }

    [Runtime]
    public float MaxValue { get => _maxValue; set => ChangeRule(ref _maxValue, value); }

    [Runtime]
    public bool WholeNumbers { get => _wholeNumbers; set => ChangeRule(ref _wholeNumbers, value); }

    [Runtime]
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = float.IsNaN(value) ? _minValue : Math.Max(_minValue, Math.Min(value, _maxValue));
            if (_wholeNumbers) _value = MathF.Round(_value);

            Show();
            if (_value != before) Changed?.Invoke(_value);
        }
    }

    /// <summary>The value as a part of its range, from 0 to 1.</summary>
    public float Fraction => Maths.InverseLerp(_minValue, _maxValue, _value);

    public void RemoveAllListeners() => Changed = null;

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsOperable) return;

        var track = Handle?.Node.Parent ?? Node;
        var rect = UiRect.Of(track);
        var fraction = Maths.InverseLerp(rect.Min.X, rect.Max.X, Canvas.ToLocal(track, pointer.Position).X);
        Value = Maths.Lerp(_minValue, _maxValue, fraction);
    }

    protected override void OnCreate() => Value = _value;

    private void ChangeRule<T>(ref T rule, T value)
    {
        rule = value;
        Value = _value;
    }

    private void Show()
    {
        Fill?.FillAmount = Fraction;
        if (Handle is null) return;

        Handle.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
