namespace Zarn.Graphs;

/// <summary>A flock of sparrows takes off with a flutter, flies along its spline and finishes its state.</summary>
public sealed class Vorobei : GraphLogic
{
    private const float FlightTime = 3;

    private readonly RendererEnable _show;
    private readonly Delay _flying;

    public Vorobei()
    {
        OnStateStart(Appear);
        _show = Nest<RendererEnable>(then: TakeOff);
        _flying = Add(new Delay(Finish));
    }

    private void Appear() => _show.In(1);

    private void TakeOff()
    {
        SplineWalk.Begin(Owner);
        SoundNodes.PlaySound("BirdsTakeOff", at: Owner);
        _flying.In(FlightTime);
    }

    private void Finish()
    {
        SplineWalk.End(Owner);
        GraphDebug.Comment("Test");
        GraphActEntityStateFinished.In(Owner);
    }
}

public sealed class Vorobei_Component : GraphHost<Vorobei>;
