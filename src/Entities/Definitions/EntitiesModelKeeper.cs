using System.IO;
using Zarn.BuildUtils;

namespace Zarn.EntitySystem;

/// <summary>The definitions of all kinds of one <see cref="EntityType"/>.</summary>
public class EntitiesModelKeeper : Asset, IEraseOnBuild, IContentChecked
{
    public List<EntityDataModel> EntitiesModels = [];

    public void EraseOnBuild() => IEraseOnBuild.EraseMarkedFields(EntitiesModels);

    /// <summary>A definition that names no type has that of its file.</summary>
    void IContentChecked.AfterRead(ContentValue source, ContentReader reader)
    {
        EntitiesModels.RemoveAll(definition => definition is null);
        var typeName = Path.GetFileNameWithoutExtension(source.File).Replace(EntitySystemTools.ResourcesPostfix, "");
        if (!Enum.TryParse<EntityType>(typeName, out var type)) return;

        foreach (var definition in EntitiesModels.Where(definition => definition.EntityType == default))
            definition.EntityType = type;
    }
}
