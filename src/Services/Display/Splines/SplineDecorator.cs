/// <summary>Lays copies of its templates out evenly along a spline when it is created.</summary>
public sealed class SplineDecorator : Behaviour
{
    public BezierSpline spline = null!;

    /// <summary>How many times the list of templates is laid out.</summary>
    public int frequency;
    public bool lookForward;
    public SceneNode[]? items;

    protected override void OnCreate()
    {
        if (frequency <= 0 || items is null or []) return;

        // On a closed spline a copy at the end would stand on the first.
        var count = frequency * items.Length;
        var step = 1f / (spline.Loop || count == 1 ? count : count - 1);
        for (var i = 0; i < count; i++)
        {
            var item = items[i % items.Length].Instantiate();
            item.Position = spline.GetPoint(i * step);
            if (lookForward) item.LookAt(item.Position + spline.GetDirection(i * step));
            item.SetParent(Node);
        }
    }
}
