namespace Zarn.SafeArea;

/// <summary>Lays its node out against the whole canvas, once, although it sits inside a smaller container.</summary>
public sealed class FullScreenBackground : Behaviour
{
    protected override void OnStart()
    {
        if (Node.SelfAndAncestors().LastOrDefault(node => node.Get<Canvas>() is not null) is not { } canvasRoot)
        {
            Log.Error($"Can't find canvas. Can't scale {Node} to fullscreen mode.");
            return;
        }

        if (canvasRoot == Node) return;

        var (parent, siblingIndex, rect) = (Node.Parent, Node.SiblingIndex, Node.Require<UiRect>());
        var position = rect.AnchoredPosition;
        Node.SetParent(canvasRoot, keepWorldPose: false);
        rect.AnchoredPosition = position;
        var covered = rect.Rect;

        // A change of parent keeps only the pivot's place, so the corners are put back by hand.
        Node.SetParent(parent);
        Node.SiblingIndex = siblingIndex;
        var (pivot, container) = (Node.LocalPosition.AsVector2(), UiRect.Of(parent));
        rect.OffsetMin = pivot + covered.Min - (container.Min + container.Size * rect.AnchorMin);
        rect.OffsetMax = pivot + covered.Max - (container.Min + container.Size * rect.AnchorMax);
    }
}
