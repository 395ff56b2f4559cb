/*
 * The state's start looks up a rotation by index in the owner's helper and gives it to an
 * interpolator, which turns the slave step by step and then finishes the owner's state.
 */
namespace Zarn.Graphs;

/// <summary>Once started, eases the slave of the owner's <see cref="SetRotationHelper"/> to one of its rotations, then finishes.</summary>
public abstract class RotationState : GraphLogic
{
    private const float TurnTime = 2;

    private readonly int _index;
    private readonly RotationInterpolator _turn;

    protected RotationState(int index)
    {
        _index = index;
        OnStateStart(Begin);
        _turn = Add(new RotationInterpolator(rotation => Placement.SetRotation(Slave, rotation))
        {
            Smooth = true,
            Finished = () => GraphActEntityStateFinished.In(Owner),
        });
    }

    /// <summary>
    /// Looked up anew at each use, so every step of a turn goes to the slave that the helper names
    /// at that moment.
    /// </summary>
    private SceneNode? Slave => Holder<SetRotationHelper>()?.Slave;

    private void Begin()
    {
        // Without a rotation at this index no turn begins, and so Finished does not run.
        if (ListItems.TryItem(Holder<SetRotationHelper>()?.Rotations, _index, out var angles))
            _turn.Begin(Placement.Pose(Slave).Rotation, Rotations.Euler(angles), TurnTime);
    }
}

public sealed class SetRotationState0() : RotationState(index: 0);

public sealed class SetRotationState1() : RotationState(index: 1);

public sealed class SetRotationState0_Component : GraphHost<SetRotationState0>;

public sealed class SetRotationState1_Component : GraphHost<SetRotationState1>;
