namespace Zarn.Tarvel2.Core;

/// <summary>Lets its node survive scene changes.</summary>
public class DontDestroy : Behaviour
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
