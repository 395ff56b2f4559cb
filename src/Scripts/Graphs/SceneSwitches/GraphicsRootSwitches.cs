namespace Zarn.Graphs;

/// <summary>At the scene's start, switches one of its two graphics roots off and the other on, with all below them.</summary>
public abstract class GraphicsRootSwitch : GraphLogic
{
    protected GraphicsRootSwitch(string hide, string show)
    {
        var hidden = Add(new NamedRoot(hide));
        var shown = Add(new NamedRoot(show));
        OnSceneStart(() =>
        {
            hidden.Switch(on: false);
            shown.Switch(on: true);
        });
    }

    /// <summary>Searched for at the graph's start, among the active nodes first. One that is missing is passed over.</summary>
    private sealed class NamedRoot(string name) : GraphMember
    {
        private SceneNode? _root;

        public void Switch(bool on)
        {
            if (!_root.IsAlive() || _root.IsActive == on || _root.IsActiveInHierarchy == on) return;

            ComponentSwitches.SetActive(on, [.. _root.SelfAndDescendants().Skip(1), _root]);
        }

        protected override void Start() => _root = SceneNode.Find(name) ?? SceneNode.Find(name, includeInactive: true);
    }
}

public sealed class GraphicsObjOff() : GraphicsRootSwitch(hide: "Graphics", show: "Graphics2");

public sealed class Graphics2ObjOff() : GraphicsRootSwitch(hide: "Graphics2", show: "Graphics");

public sealed class GraphicsObjOff_Component : GraphHost<GraphicsObjOff>;

public sealed class Graphics2ObjOff_Component : GraphHost<Graphics2ObjOff>;
