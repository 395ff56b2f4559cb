namespace Zarn.Tarvel2.UI.Common;

/// <summary>Finds the characters' portraits for the parts of the interface that show one.</summary>
internal static class CharacterIcons
{
    /// <summary>False for a kind without a definition. That and a missing icon are logged in the asker's name.</summary>
    public static bool TryFind(EntityIDs characterId, string asker, out Picture? icon)
    {
        var definition = EntitySystemTools.GetDataModelById(characterId);
        icon = definition?.Icon;
        if (definition is null) Log.Error($"[{asker}]: Не могу найти модель для персонажа {characterId}");
        else if (icon is null) Log.Error($"[{asker}]: Не могу найти иконку для персонажа {characterId}");
        return definition is not null;
    }
}
