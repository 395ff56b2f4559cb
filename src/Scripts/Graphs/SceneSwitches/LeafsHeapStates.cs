/*
 * Each sealed state hands its trigger name to the base, which sets it on the owner's animator at
 * each enable. The names must match the animator's parameters, so rename them in both places.
 */
namespace Zarn.Graphs;

/// <summary>Plays one animation of a heap of leaves on enable.</summary>
public abstract class LeafsHeapState : GraphLogic
{
    protected LeafsHeapState(string trigger) => OnGraphEnable(() => AnimatorInputs.SetTrigger(trigger, Owner));
}

public sealed class LeafsHeapHide() : LeafsHeapState("Hide");

public sealed class LeafsHeapRise1() : LeafsHeapState("Rise1");

public sealed class LeafsHeapRise2() : LeafsHeapState("Rise2");

public sealed class LeafsHeapHide_Component : GraphHost<LeafsHeapHide>;

public sealed class LeafsHeapRise1_Component : GraphHost<LeafsHeapRise1>;

public sealed class LeafsHeapRise2_Component : GraphHost<LeafsHeapRise2>;
