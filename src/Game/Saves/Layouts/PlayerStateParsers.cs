/*
 * Saves what belongs to the player: location, character, quests, repeatable dialogs and items.
 * PlayerStateParser is the top of the nested part; its two lists are made of QuestData and
 * DialogLocationPair records, and a dialog pair can hold a DialogData in turn.
 * PlayerInventoryParser stands beside it, since GameState keeps the inventory under a key of its
 * own. Enums come back as numbers and are cast, so the values of their members are part of the
 * save format.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Models;
using DialogData = Zarn.NodeQuestSystem.Data.DialogData;

namespace Zarn.Tarvel2.Core.Saves;

public sealed class PlayerStateParser : BaseParser<PlayerState>
{
    public override PlayerState GetObjectInstance() => new();

    public override void ToJson(PlayerState obj, SerializationContext context)
    {
        context.Write("CurrentLocation", obj.CurrentLocation);
        context.WriteComma();
        context.Write("CurrentCharacter", obj.CurrentCharacter);
        context.WriteComma();
        context.Write("PlayerQuests", obj.PlayerQuests);
        context.WriteComma();
        context.Write("DialogLocationPairs", obj.DialogLocationPairs);
    }

    public override void FillFromJson(PlayerState obj, DeserializationContext context)
    {
        obj.CurrentLocation = (SceneId)context.ReadInt("CurrentLocation");
        obj.CurrentCharacter = (EntityIDs)context.ReadInt("CurrentCharacter");
        // Assigns a new list, so quests already in the object are dropped and not merged with the
        // stored ones.
        obj.PlayerQuests = context.ReadList<QuestData>("PlayerQuests");
        obj.DialogLocationPairs = context.ReadList<DialogLocationPair>("DialogLocationPairs");
    }
}

public sealed class QuestDataParser : BaseParser<QuestData>
{
    public override QuestData GetObjectInstance() => new();

    public override void ToJson(QuestData obj, SerializationContext context)
    {
        context.Write("QuestId", obj.QuestId);
        context.WriteComma();
        context.Write("QuestStage", obj.QuestStage);
        context.WriteComma();
        context.Write("QuestState", obj.QuestState);
        context.WriteComma();
        context.Write("IsRunnable", obj.IsRunnable);
    }

    public override void FillFromJson(QuestData obj, DeserializationContext context)
    {
        // A stored 3 becomes the member of QuestIDs whose value is 3, or an unnamed value if there
        // is none.
        obj.QuestId = (QuestIDs)context.ReadInt("QuestId");
        obj.QuestStage = (QuestStages)context.ReadInt("QuestStage");
        obj.QuestState = (QuestState)context.ReadInt("QuestState");
        obj.IsRunnable = context.ReadBool("IsRunnable");
    }
}

public sealed class DialogLocationPairParser : BaseParser<DialogLocationPair>
{
    public override DialogLocationPair GetObjectInstance() => new();

    public override void ToJson(DialogLocationPair obj, SerializationContext context)
    {
        context.Write("SceneId", obj.SceneId);
        context.WriteComma();
        context.Write("QuestId", obj.QuestId);
        context.WriteComma();
        // The key is written and read with this spelling; changing it in one method alone would
        // part the two.
        context.Write("HidenByDefault", obj.HidenByDefault);
        context.WriteComma();
        context.Write("RepeatableDialog", obj.RepeatableDialog);
    }

    public override void FillFromJson(DialogLocationPair obj, DeserializationContext context)
    {
        obj.SceneId = (SceneId)context.ReadInt("SceneId");
        obj.QuestId = (QuestIDs)context.ReadInt("QuestId");
        obj.HidenByDefault = context.ReadBool("HidenByDefault");
        // May be null, unlike the objects that GameState reads; DialogLocationPair.Clone allows
        // for that.
        obj.RepeatableDialog = context.ReadObject<DialogData>("RepeatableDialog");
    }
}

public sealed class DialogDataParser : BaseParser<DialogData>
{
    public override DialogData GetObjectInstance() => new();

    public override void ToJson(DialogData obj, SerializationContext context)
    {
        context.Write("LocalizationKey", obj.LocalizationKey);
        context.WriteComma();
        context.Write("CharacterId", obj.CharacterId);
        context.WriteComma();
        context.Write("Manual", obj.Manual);
        context.WriteComma();
        // The flag and the text are stored independently, so ManualText is written even when
        // Manual is false.
        context.Write("ManualText", obj.ManualText);
        context.WriteComma();
        context.Write("IsRepeatable", obj.IsRepeatable);
    }

    public override void FillFromJson(DialogData obj, DeserializationContext context)
    {
        obj.LocalizationKey = context.ReadString("LocalizationKey");
        obj.CharacterId = (EntityIDs)context.ReadInt("CharacterId");
        obj.Manual = context.ReadBool("Manual");
        obj.ManualText = context.ReadString("ManualText");
        obj.IsRepeatable = context.ReadBool("IsRepeatable");
    }
}

public sealed class PlayerInventoryParser : BaseParser<PlayerInventory>
{
    public override PlayerInventory GetObjectInstance() => new();

    /// <summary>
    /// With a single key there is no comma to write; a second key would need WriteComma between the
    /// two.
    /// </summary>
    public override void ToJson(PlayerInventory obj, SerializationContext context) =>
        context.Write("Items", obj.Items);

    /// <summary>
    /// Puts another list in place of Items, so code that still holds the old list no longer sees
    /// the inventory's items.
    /// </summary>
    public override void FillFromJson(PlayerInventory obj, DeserializationContext context) =>
        obj.Items = context.ReadList<EntityFullModel>("Items");
}
