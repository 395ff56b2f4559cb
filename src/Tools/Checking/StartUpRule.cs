/*
 * Checks what must hold before the game can start, in three independent passes over the build
 * order, the node names and the first quest. The build order is read from the game's manifest,
 * while the names are compared with _owners across the scenes and templates of the pack. The last
 * pass needs one match between the player's initial quests and the quests of the pack.
 */
using EngineUi.Localization;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;

namespace Zarn.Tools.Checking;

/// <summary>The first scenes come in the order that start-up relies on, it finds what it looks for, and a new game has a quest.</summary>
public sealed class StartUpRule : IContentRule
{
    private const string StartScene = "_Start";

    /// <summary>The names by which the game finds nodes, each with the component that it expects there.</summary>
    private static readonly IReadOnlyDictionary<string, Type> _owners = new Dictionary<string, Type>
    {
        ["GameMain"] = typeof(GameMain),
        ["Canvas"] = typeof(UiController),
        ["QuestSystem"] = typeof(TarvelQuestSystem),
        ["LogoShow"] = typeof(LogoShow),
        [SceneController.ObjectName] = typeof(SceneController),
    };

    public void Check(ContentPack pack)
    {
        CheckBuildOrder(pack);
        CheckNames(pack);
        CheckFirstQuest(pack);
    }

    private static void CheckBuildOrder(ContentPack pack)
    {
        var order = ContentFiles.Parse(GameManifest.FileName)?["buildOrder"];
        foreach (var entry in order?.ItemsOrSelf ?? [])
        {
            if (!pack.Scenes.ContainsKey(entry.Text ?? "")) entry.Fault($"no scene \"{entry.Text}\"");
        }

        // Only the first two places are fixed: ["Boot", "_Start", "Hub"] passes if Boot holds a
        // LocalizationInitializer, while ["_Start", "Boot"] fails at the second place.
        var isInOrder = order?.ItemsOrSelf is [{ Text: { } first }, { Text: StartScene }, ..]
            && pack.Scenes.GetValueOrDefault(first)?.GetInChildren<LocalizationInitializer>(includeInactive: true) is not null;
        if (!isInOrder) order?.Fault($"the scene with the {nameof(LocalizationInitializer)} comes first, then \"{StartScene}\"");

        // GameMain must be the first component of the first child, not just present; a scene
        // without children fails too.
        if (pack.Scenes.GetValueOrDefault(StartScene) is { } start && start.Children.FirstOrDefault()?.Components is not [GameMain, ..])
            start.Fault($"must begin with {nameof(GameMain)}");
    }

    private static void CheckNames(ContentPack pack)
    {
        foreach (var node in pack.Scenes.Values.Concat(pack.Assets<SceneNode>()).SelectMany(tree => tree.SelfAndDescendants()))
        {
            // This catches a wrong node under a known name, not a name that is missing, and the
            // match is case-sensitive.
            if (_owners.TryGetValue(node.Name, out var owner) && node.Get(owner) is null)
                node.Fault($"has the name by which the game finds its {owner.Name}");
        }
    }

    private static void CheckFirstQuest(ContentPack pack)
    {
        if (Assets.Load<InitialData>(InitialData.AssetPath) is not { } data) return;

        // Quests that are listed but not runnable do not count, and one runnable quest with a file
        // is enough.
        var runnable = data.InitialPlayerState.PlayerQuests.Where(quest => quest.IsRunnable).Select(quest => quest.QuestId);
        if (!pack.Quests.Any(quest => runnable.Contains(quest.QuestId))) data.Origin?.Fault("a new game has no runnable quest with a file");
    }
}
