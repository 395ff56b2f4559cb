/*
 * Goes through the entity definitions of all keepers and pairs each with the content line that it
 * came from, so that a fault points at that line. Check reports repeated ids itself and leaves
 * each state to CheckState.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;

namespace Zarn.Tools.Checking;

/// <summary>Every kind is defined once, and each of its states can be named and run.</summary>
public sealed class EntityDefinitionsRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        // Shared by all keepers, so an id that is repeated in a second asset is caught too; the
        // later one gets the fault.
        HashSet<EntityIDs> defined = [];
        foreach (var keeper in pack.Assets<EntitiesModelKeeper>())
        {
            foreach (var (definition, source) in keeper.EntitiesModels.Zip(ItemsOf(keeper.Origin, nameof(keeper.EntitiesModels))))
            {
                if (!defined.Add(definition.EntityId)) source.Fault($"{definition.EntityId} is defined already");

                // Pairing is by position, so null states are skipped only after the Zip: filtering
                // them earlier would shift the lines.
                foreach (var (state, line) in definition.States.Zip(ItemsOf(source, nameof(definition.States))))
                {
                    if (state is not null) CheckState(definition.EntityId, state, line);
                }
            }
        }
    }

    private static IReadOnlyList<ContentValue> ItemsOf(ContentValue? map, string field) =>
        map?.Items.FirstOrDefault(entry => entry.Key.Equals(field, StringComparison.OrdinalIgnoreCase))?.ItemsOrSelf ?? [];

    private static void CheckState(EntityIDs kind, EntityStatePair state, ContentValue source)
    {
        // A state "Idle" of Bees, for example, needs the member Bees_Idle, in exactly that case.
        var name = $"{kind}_{state.State}";
        if (!Enum.IsDefined(typeof(EntitiesStates), name)) source.Fault($"{name} is no member of {nameof(EntitiesStates)}");

        if (state.ScriptTypeStr is { Length: > 0 } script && Kinds.Find(script, typeof(Component)) is null)
            source.Fault($"no state script \"{script}\"");
    }
}
