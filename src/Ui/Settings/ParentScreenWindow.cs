using System.Globalization;
using EngineUi.Localization;
using Zarn.Tarvel2.UI.Common;
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>A gate for adults: read which of three shapes is asked for, and hold it. Anything else fails.</summary>
public class ParentScreenWindow : ClosableBaseWindow
{
    private const string QuestionKeyPrefix = "PARENTSCONTROL_SHAPE_";
    private const int ShapeCount = 3;
    private const float SlideTime = 0.5f;

    /// <summary>The name of each one's node holds the number of its shape.</summary>
    [Authored] private ButtonListener[] _buttonShape = [];
    [Authored] private Text _questionLabel = null!;
    [Authored] private float _timeHold = 2;
    [Authored] private SceneNode _parentScreenBlock = null!;
    [Authored] private SceneNode? _parentScreenAnchor;

    private string _question = "";
    private float _time;
    private Action? _unwireShapes;

    /// <summary>The answer. Closing raises false, so a listener that has had its answer should leave.</summary>
    public event Action<bool>? AgeConfirmed;

    [Runtime]
    public bool IsAgeConfirmed { get; set; }

    /// <summary>A template may name it; the panel comes to rest at the height 0 all the same.</summary>
    public SceneNode? Anchor => _parentScreenAnchor;

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        _parentScreenBlock.TweenLocalY(0, SlideTime);
        foreach (var shape in _buttonShape) Wire(shape);

        _question = Chance.Between(0, ShapeCount).ToString(CultureInfo.InvariantCulture);
        var seconds = _timeHold.ToString(CultureInfo.InvariantCulture);
        _questionLabel.Value = Localization.Get(QuestionKeyPrefix + _question)?.Replace("{n}", seconds);
    }

    protected override void OnCloseAction()
    {
        base.OnCloseAction();
        _unwireShapes?.Invoke();
        AgeConfirmed?.Invoke(false);
    }

    protected virtual void OnAgeConfirmed(bool answer)
    {
        _unwireShapes?.Invoke();
        AgeConfirmed?.Invoke(answer);
        Close();
    }

    private void Wire(ButtonListener shape)
    {
        Action<PointerEvent> held = _ => OnPointerDown(shape.Node);
        shape.BtnDown += held;
        shape.BtnUp += OnPointerUp;
        _unwireShapes += () =>
        {
            shape.BtnDown -= held;
            shape.BtnUp -= OnPointerUp;
        };
    }

    private void OnPointerDown(SceneNode shape)
    {
        if (!shape.Name.Contains(_question))
        {
            OnAgeConfirmed(false);
            return;
        }

        _time += Clock.Delta;
        if (_time <= _timeHold) return;

        _time = 0;
        OnAgeConfirmed(true);
        IsAgeConfirmed = true;
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        if (_time < _timeHold) OnAgeConfirmed(false);
        _time = 0;
    }
}
