using System.IO;
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.Tools.Checking;

/// <summary>All content, read by the game's own loader and not started.</summary>
public sealed class ContentPack
{
    private readonly List<object> _assets = [];

    public ContentPack()
    {
        _ = App.Manifest;
        ReadFolder(Diorama.Assets.Folder, "assets");
        foreach (var bundle in ContentFiles.List(Bundle.BuiltInRoot).Select(file => file.Split('/')[0]).Distinct())
        {
            if (Bundle.BuiltInFolder(bundle) is { } folder) ReadFolder(folder, $"{Bundle.BuiltInRoot}/{bundle}");
        }

        foreach (var name in Diorama.Scenes.Names)
        {
            if (Diorama.Scenes.Read(name) is { } scene) Scenes[name] = scene;
        }
    }

    /// <summary>Each scene as a template whose children are its roots.</summary>
    public Dictionary<string, SceneNode> Scenes { get; } = [];

    public IEnumerable<QuestSystemCanvasType> Quests => Assets<QuestSystemCanvasType>().Where(quest => quest.QuestId != QuestIDs.None);

    /// <summary>Every node that the game plays with: those of the scenes, and of the kinds that the game or a quest spawns.</summary>
    public IEnumerable<SceneNode> NodesInPlay =>
        Scenes.Values.Concat(SpawnedKinds.Select(TemplateOf).OfType<SceneNode>()).SelectMany(tree => tree.SelfAndDescendants());

    private IEnumerable<EntityIDs> SpawnedKinds => Quests
        .SelectMany(quest => quest.Nodes.OfType<SpawnEntityNode>())
        .Select(node => node.QuestData.EntityToSpawn)
        .Union(EntitySystemTools.GetEntitiesIDsByType(EntityType.PlaybleCharacter));

    /// <summary>What a kind is spawned from; null if it has nothing.</summary>
    public static SceneNode? TemplateOf(EntityIDs kind) => EntitySystemTools.GetDataModelById(kind) is { BundleName: not "" } definition
        ? Bundle.BuiltInFolder(definition.BundleName)?.Load<SceneNode>(definition.PrefabName)
        : null;

    /// <summary>The assets of a type, or the templates, of the assets folder and of all bundles.</summary>
    public IEnumerable<T> Assets<T>() => _assets.OfType<T>();

    private void ReadFolder(AssetFolder folder, string root)
    {
        foreach (var file in folder.Files)
        {
            var name = ContentFiles.DisplayName($"{root}/{file}");
            if (folder.Load<object>(file) is { } asset) _assets.Add(asset);
            else if (ContentFaults.Found.All(fault => fault.File != name))
                ContentFaults.Report(new(name, 1, $"no kind of asset is read from \"{Path.GetExtension(file)}\" files"));
        }
    }
}
