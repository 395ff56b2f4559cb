/*
 * Listens for changes of character from creation to destruction and answers each by refreshing the
 * splash objects of the water simulation found beside it.
 */
namespace Zarn.Tarvel2;

/// <summary>Lets the water beside it find the things that splash afresh whenever the player changes character.</summary>
public sealed class WaterSimulatorController : SceneObject
{
    private WaterSimulation? _waterSemulation;

    [Dependency]
    public ICurrentCharacterController? CurrentCharacterController { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!TryGet(out _waterSemulation)) Log.Error("[WaterSemulatorController] Can't find a 'WaterSimulation' component on gameObject");
        CurrentCharacterController?.CurrentCharacterChanged += OnCurrentCharacterChanged;
    }

    /// <summary>
    /// Unsubscribing keeps the character service from calling, and holding on to, a destroyed
    /// object.
    /// </summary>
    protected override void OnDestroy() => CurrentCharacterController?.CurrentCharacterChanged -= OnCurrentCharacterChanged;

    private void OnCurrentCharacterChanged(EntityIDs characterId) => _waterSemulation.IfAlive()?.RefreshSplashObjects();
}
