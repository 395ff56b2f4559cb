namespace Zarn.Graphs;

/// <summary>The bees chase whoever has stirred them up.</summary>
public sealed class Instegator() : SwarmFlight(attacks: true, stopsWithin: 0.5f)
{
    protected override SceneNode? Goal => Holder<Instegator_Helper>()?.instegator;
}

public sealed class Instegator_Component : GraphHost<Instegator>;
