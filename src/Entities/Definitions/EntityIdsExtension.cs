namespace Zarn.EntitySystem;

/// <summary>Where a tool that generates a kind's states puts them.</summary>
public static class EntityIdsExtension
{
    public static string GetStatesEnumName(this EntityIDs entityId) => $"{entityId}States";

    public static string GetAbsoluteStatesEnumFilePath(this EntityIDs entityId) =>
        $"{EntitySystemTools.EnumsFolderPath}/States/{entityId.GetStatesEnumName()}.cs";
}
