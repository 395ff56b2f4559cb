using System.Reflection;
using Zarn.BuildUtils.Attributes;

namespace Zarn.BuildUtils;

/// <summary>A table with fields that only editing needs. The build erases them; the running game never does.</summary>
public interface IEraseOnBuild
{
    void EraseOnBuild();

    /// <summary>Resets every marked public field of every row to the value that its mark carries.</summary>
    static void EraseMarkedFields<TModel>(IReadOnlyCollection<TModel> models) where TModel : class
    {
        foreach (var field in typeof(TModel).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.GetCustomAttribute<EraseOnBuildAttribute>() is not { } mark) continue;

            foreach (var model in models) field.SetValue(model, mark.Variable);
        }
    }
}
