namespace Zarn.Tarvel2.Shadows;

/// <summary>Gives each shadow client of a location a receiver, without which its shadow does not show.</summary>
public sealed class ShadowsController : SceneObject
{
    /// <summary>The template of the receivers; without one, plain receivers are made.</summary>
    [Authored] private ShadowReceiver? _shadowReciever;
    [Authored] private SceneNode? _receiversTransform;

    public void Registrate(ShadowClientController client)
    {
        var node = _shadowReciever?.Node.Instantiate() ?? new SceneNode(nameof(ShadowReceiver));
        node.SetParent(_receiversTransform);
        node.LocalScale = Vector3.One;

        var receiver = node.GetOrAdd<ShadowReceiver>();
        receiver.Projector = client.Projector;
        node.SetActive(true);
        node.Layer = NumberOf(client.Layer);
        client.SetShadowReceiver(receiver);
    }

    private static int NumberOf(LayerSet layer) => layer.Bits == 0 ? 0 : Math.Min(31, (int)Math.Round(Math.Log2((uint)layer.Bits)));
}
