namespace EngineDI.SceneObjectBinding;

/// <summary>A behaviour that gets its dependencies from the container when it is created.</summary>
public class SceneObject : Behaviour
{
    private static readonly PerWorld<IBuilder?> _builder = new();

    /// <summary>The builder of all scene objects. Those created while there is none are not built up.</summary>
    public static IBuilder? Builder
    {
        get => _builder.Value;
        set => _builder.Value = value;
    }

    public bool BuiltUp { get; private set; }

    /// <summary>Builds the component up, unless that has been done or tried before.</summary>
    public void BuildUp()
    {
        if (BuiltUp || Builder is not { } builder) return;

        BuiltUp = true;
        builder.BuildUp(this);
    }

    /// <summary>The creation step. Overrides call it, as a rule first, to have their dependencies set.</summary>
    protected virtual void OnCreated() => BuildUp();

    protected sealed override void OnCreate() => OnCreated();
}
