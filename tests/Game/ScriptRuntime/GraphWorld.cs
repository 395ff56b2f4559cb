using Zarn.Graphs;
using Zarn.Tests.Entities;

namespace Zarn.Tests.ScriptRuntime;

/// <summary>An entity world with the graphs' master object and its scene-wide holders.</summary>
public class GraphWorld : InputWorld
{
    public GraphWorld(bool withShippedContent = false) : base(withShippedContent)
    {
        Master.Name = GraphMaster.ObjectName;
        Master.Add<GraphMaster>();
        Master.Add<SpecialActionGlobal_Component>();
        Master.Add<CameraTriggersGlobal_Component>();
    }

    public SceneNode Master => Resolver.Node;

    /// <summary>How many of the lines logged so far hold a text.</summary>
    public int TimesLogged(string text, LogLevel? level = null) => Host.Logged(level).Count(line => line.Contains(text));
}
