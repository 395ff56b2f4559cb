namespace Diorama;

/// <summary>Shows the weighted mean of the rig cameras directly under it.</summary>
public sealed class MixingCamera : RigCamera
{
    /// <summary>One for each part, in sibling order; a missing one is 0. A negative weight is kept, and counts as none.</summary>
    public List<float> Weights { get; set; } = [1];

    public float GetWeight(int index) => index >= 0 && index < Weights.Count ? Weights[index] : 0;

    /// <summary>A negative index, which names no part, is ignored.</summary>
    public void SetWeight(int index, float weight)
    {
        if (index < 0) return;

        while (Weights.Count <= index) Weights.Add(0);
        Weights[index] = weight;
    }

    protected override Shot Compose(bool isContinued)
    {
        var (mixed, total, index) = (NodeShot, 0f, 0);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<RigCamera>() is not { } part) continue;

            // Parts without weight keep tracking too, so that none jumps when it gains some.
            var (shot, weight) = (part.GetShot(), GetWeight(index++));
            if (weight <= 0 || !part.IsLive) continue;

            total += weight;
            mixed = Shot.Mix(mixed, shot, weight / total);
        }

        return mixed;
    }

    protected override bool Shows(RigCamera part) =>
        GetWeight(Node.Children.Take(part.Node.SiblingIndex).Count(child => child.Get<RigCamera>() is not null)) > 0;
}
