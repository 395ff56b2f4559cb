namespace Zarn.EntitySystem.Attributes;

/// <summary>Names the editor view of a component class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ComponentGuiAttribute(Type guiType) : Attribute
{
    public Type GuiType => guiType;
}
