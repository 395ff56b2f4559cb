namespace Zarn.Graphs;

/// <summary>
/// A creature fades in, stays a while and fades out, as its <see cref="TimerHelper"/> says; then the state is finished and
/// changed. The state's start begins the rise again, without stopping a wait or a fall.
/// </summary>
public sealed class FadeTimerNPC : GraphLogic
{
    private readonly RenderAllEnable _show;
    private readonly FloatInterpolator _rise;
    private readonly Delay _stay;
    private readonly FloatInterpolator _fall;
    private Material? _targetMaterial;

    public FadeTimerNPC()
    {
        OnStateStart(Begin);
        _show = Nest<RenderAllEnable>(then: FadeIn);
        _rise = Add(new FloatInterpolator(SetAlpha) { Finished = Stay });
        _stay = Add(new Delay(FadeOut));
        _fall = Add(new FloatInterpolator(SetAlpha) { Finished = Leave });
    }

    private TimerHelper? Times => Holder<TimerHelper>();

    private void Begin()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        _show.In();
    }

    private void FadeIn()
    {
        if (!ListItems.TryItem(RendererGroup(1), 0, out var faded) || !RendererMaterials.TryMaterial(faded, out var material)) return;

        _targetMaterial = material;
        _rise.Begin(0, 1, Times?.Timer2 ?? 0);
    }

    private void Stay() => _stay.In(Times?.Timer ?? 0);

    private void FadeOut() => _fall.Begin(1, 0, Times?.Timer2 ?? 0);

    private void SetAlpha(float alpha) => _targetMaterial?.SetFloat("_Alpha", alpha);

    private void Leave()
    {
        GraphActEntityStateFinished.In(Owner);
        GraphActEntityStateChange.In(Owner, Times?.State ?? EntitiesStates.None, isImmediate: true);
    }
}

public sealed class FadeTimerNPC_Component : GraphHost<FadeTimerNPC>;
