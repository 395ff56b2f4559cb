namespace EngineDI.SceneObjectBinding;

/// <summary>Gives a scene object its dependencies.</summary>
public interface IBuilder
{
    void BuildUp(object sceneObject);
}

/// <summary>A container that, from its construction on, builds up every <see cref="SceneObject"/>.</summary>
public class SceneObjectBuilder : Container, IBuilder
{
    public SceneObjectBuilder() => SceneObject.Builder = this;

    public void BuildUp(SceneObject sceneObject) => BuildUp((object)sceneObject);
}
