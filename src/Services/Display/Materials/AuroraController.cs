namespace ArtTools;

/// <summary>Runs floats of its renderer's own material from 0 to 1, or back, over and over.</summary>
public sealed class AuroraController : Behaviour
{
    [Authored] private MaterialParameter[] _materialParameters = [];
    private Renderer? _renderer;

    protected override void OnStart()
    {
        if (!TryGet(out _renderer))
        {
            Log.Error("Не указан Renderer");
            return;
        }

        foreach (var parameter in _materialParameters) parameter.CurrentValue = _renderer.Material.GetFloat(parameter.Name);
    }

    protected override void OnFixedUpdate()
    {
        if (!_renderer.IsAlive()) return;

        foreach (var parameter in _materialParameters)
        {
            parameter.Advance(Clock.FixedDelta);
            _renderer.Material.SetFloat(parameter.Name, parameter.CurrentValue);
        }
    }
}

/// <summary>One running float of a material.</summary>
public sealed class MaterialParameter
{
    public string Name = "";

    /// <summary>Rounds a second, from 0 to 1.</summary>
    public float Speed;
    public bool InvertedSpeed;

    [Runtime]
    public float CurrentValue;

    /// <summary>Past one end it jumps to the other, without the remainder.</summary>
    internal void Advance(float seconds)
    {
        CurrentValue += (InvertedSpeed ? -Speed : Speed) * seconds;
        if (InvertedSpeed && CurrentValue <= 0) CurrentValue = 1;
        else if (!InvertedSpeed && CurrentValue >= 1) CurrentValue = 0;
    }
}
