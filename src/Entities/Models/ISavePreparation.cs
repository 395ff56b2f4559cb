namespace Zarn.EntitySystem.Models;

/// <summary>Live data that can hand out a copy of itself for a save.</summary>
public interface ISavePreparation<out T>
{
    T PrepareForSave();
}
