namespace Diorama;

/// <summary>Goes through a list of cameras each time it comes on screen, and stays on the last.</summary>
public sealed class BlendListCamera : RigCamera
{
    private int _index;
    private float _elapsed;

    public List<BlendStep> Steps { get; set; } = [];

    private float CurrentBlend => _index > 0 ? Steps[_index].Blend : 0;

    protected override Shot Compose(bool isContinued)
    {
        if (Steps.Count == 0) return NodeShot;

        if (isContinued) _elapsed += Clock.Delta;
        else (_index, _elapsed) = (0, 0);

        while (_index < Steps.Count - 1 && _elapsed >= CurrentBlend + Steps[_index].Hold)
        {
            _elapsed -= CurrentBlend + Steps[_index].Hold;
            _index++;
        }

        return _elapsed < CurrentBlend ? Shot.Blend(ShotOf(_index - 1), ShotOf(_index), _elapsed, CurrentBlend) : ShotOf(_index);
    }

    protected override bool Shows(RigCamera part) =>
        _index < Steps.Count && (Steps[_index].Camera == part || (_elapsed < CurrentBlend && Steps[_index - 1].Camera == part));

    private Shot ShotOf(int index) => Steps[index].Camera.IfAlive()?.GetShot() ?? NodeShot;
}

/// <summary>
/// One camera of a blend list: the seconds of the change to it, which the first has not, and of the stay on it.
/// </summary>
public sealed record BlendStep(VirtualCamera? Camera, float Blend = 0, float Hold = 0);
