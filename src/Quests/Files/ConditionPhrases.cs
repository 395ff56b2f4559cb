/*
 * Reads one written condition, word by word from the left, into a condition object. Read takes the
 * first word and hands the rest to the reader of that kind; these share smaller readers for
 * entities, triggers, visitors and counts. They draw on the same QuestWords and use its words up,
 * so the order of calls is the grammar. A mistake is reported as a fault and reading goes on, so a
 * condition may come back although it was faulted.
 */
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>Turns a phrase such as <c>tap 3 Mushroom</c> into a condition. Its first word picks the kind.</summary>
internal static class ConditionPhrases
{
    /// <summary>What is so already does not count.</summary>
    private const string Anew = "anew";

    /// <summary>
    /// Initialisers run in the order written, so "scene" reads its ID before it looks for "anew".
    /// Without "anew" the flag is true and being there already counts. An empty keyword gives null
    /// with no fault from this switch.
    /// </summary>
    public static Condition? Read(QuestWords words) => words.Word("a condition") switch
    {
        "tap" => ReadSeries(words, EntityInteractionType.Tap, EntityInteractionType.Taps),
        "swipe" => ReadSeries(words, EntityInteractionType.Swipe, EntityInteractionType.Swipes),
        "drag" => ReadTimed(words, EntityInteractionType.DragNonform),
        "hold" => ReadTimed(words, EntityInteractionType.TapHold),
        "state" => ReadState(words, new EntityChangeStateCondition()),
        "finished" => ReadState(words, new EntityFinishStateCondition()),
        "killed" => ReadKill(words),
        "enter" => ReadCrossing(words, enter: true),
        "leave" => ReadCrossing(words, enter: false),
        "inside" => ReadStay(words),
        "reach" => ReadArrival(words),
        "collect" => ReadCollect(words),
        "quest" => ReadStage(words),
        "scene" => new WaitForSceneCondition { SceneId = words.Next<SceneId>(), CheckSceneOnInit = !words.Accept(Anew) },
        "window" => new WindowActionCondition { WindowId = words.Window(), WindowAction = words.Next<WindowAction>() },
        "always" => new SimpleCondition(),
        "" => null,
        var keyword => Refuse(words, keyword),
    };

    /// <summary>
    /// Uses up the rest of the phrase, so that the words after an unknown keyword are not left over
    /// for the caller; null tells it to add no condition.
    /// </summary>
    private static Condition? Refuse(QuestWords words, string keyword)
    {
        words.Source.Fault($"unknown condition \"{keyword}\"");
        while (!words.IsEmpty) words.Word("a word");
        return null;
    }

    private static EntityInteractedCondition ReadSeries(QuestWords words, EntityInteractionType single, EntityInteractionType series)
    {
        var condition = ReadInteraction(words);
        condition.TapAmount = ReadTimes(words);
        // "tap 3 Mushroom 5 times" gives InteractionAmount 3, TapAmount 5 and the series type;
        // "tap Mushroom" has TapAmount 1 and the single type.
        condition.InteractionType = condition.TapAmount > 1 ? series : single;
        return condition;
    }

    /// <summary>
    /// "hold pond-frog for 2" puts 2 into DragTime, which serves holds as well as drags.
    /// </summary>
    private static EntityInteractedCondition ReadTimed(QuestWords words, EntityInteractionType type)
    {
        var condition = ReadInteraction(words);
        words.Expect("for");
        (condition.InteractionType, condition.DragTime) = (type, words.Next<float>());
        return condition;
    }

    private static EntityInteractedCondition ReadInteraction(QuestWords words)
    {
        var condition = new EntityInteractedCondition();
        (condition.InteractionAmount, _) = ReadEntities(words, condition);
        return condition;
    }

    /// <summary>
    /// The caller passes in the new object, since two kinds of condition share this grammar. The
    /// entity is read first because State is given it to read the state.
    /// </summary>
    private static EntityStateCondition ReadState(QuestWords words, EntityStateCondition condition)
    {
        (condition.Amount, var entity) = ReadEntities(words, condition);
        condition.EntityState = words.State(entity);
        return condition;
    }

    private static KillEntityCondition ReadKill(QuestWords words)
    {
        if (words.Accept("all")) return new() { IsAll = true, EntityId = words.Kind() };

        var condition = new KillEntityCondition();
        (condition.Amount, _) = ReadEntities(words, condition);
        return condition;
    }

    private static EntityEnterTriggerCountCondition ReadCrossing(QuestWords words, bool enter)
    {
        var condition = new EntityEnterTriggerCountCondition { Enter = enter };
        ReadTrigger(words, condition);
        // With no "by" the player is the visitor, as ReadTrigger has set. A phrase ending in "by
        // anyone 3 times" sets IsAnyEntity and a TriggeringAmount of 3.
        if (words.Accept("by")) ReadVisitor(words, condition);
        condition.TriggeringAmount = ReadTimes(words);
        return condition;
    }

    private static TriggerStayCondition ReadStay(QuestWords words)
    {
        var condition = new TriggerStayCondition { EntityCount = 1 };
        ReadTrigger(words, condition);
        if (words.Accept("by"))
        {
            condition.EntityCount = ReadAmount(words);
            ReadVisitor(words, condition);
            // "by 3 Mushroom" passes, while 3 of the player or of one named entity is a fault.
            // "anyone" may be several.
            RefuseSeveral(words, condition.EntityCount, condition.UseEntityGuid || condition.UsePlayerCurrentCharacter);
        }

        condition.IsFlagged = words.Accept("meanwhile");
        // The player is also the visitor when "by" is missing, so "meanwhile" without it is
        // refused too.
        if (condition.IsFlagged && (condition.UsePlayerCurrentCharacter || condition.IsAnyEntity))
            words.Source.Fault("\"meanwhile\" needs a kind or an entity after \"by\"");
        return condition;
    }

    private static void ReadTrigger(QuestWords words, TriggerCondition condition)
    {
        var trigger = words.Entity();
        (condition.TriggerId, condition.UseTriggerGuid) = (trigger.Kind, trigger.UseGuid);
        (condition.TriggerGuid, condition.TriggerGameObjectName) = (trigger.Guid, trigger.Name);
        // ReadVisitor relies on this default and clears it for other visitors, so ReadTrigger has
        // to be called before it.
        condition.UsePlayerCurrentCharacter = true;
    }

    private static void ReadVisitor(QuestWords words, TriggerCondition condition)
    {
        if (words.Accept(QuestWords.Player)) return;

        condition.UsePlayerCurrentCharacter = false;
        condition.IsAnyEntity = words.Accept("anyone");
        if (condition.IsAnyEntity) return;

        var visitor = words.Entity();
        (condition.EntityId, condition.UseEntityGuid) = (visitor.Kind, visitor.UseGuid);
        (condition.EntityGuid, condition.EntityGameObjectName) = (visitor.Guid, visitor.Name);
    }

    private static GoToPointCondition ReadArrival(QuestWords words)
    {
        // A number in first place means a world position; otherwise a waypoint kind is read, then
        // an anchor index that is 0 when left out.
        var condition = new GoToPointCondition { UseWorldPosition = words.NextIsNumber };
        if (condition.UseWorldPosition) condition.WorldPosition = words.Point();
        else (condition.Waypoint, condition.WaypointNumber) = (words.Kind(), words.Count(fallback: 0));

        // Without "by" the second Accept is not run and the player is meant. "by" with another
        // name gives false, and the walker is read below.
        condition.UsePlayerCurrentCharacter = !words.Accept("by") || words.Accept(QuestWords.Player);
        if (!condition.UsePlayerCurrentCharacter)
        {
            var walker = words.Entity();
            (condition.Character, condition.UseCharacterGuid) = (walker.Kind, walker.UseGuid);
            (condition.CharacterGuid, condition.CharacterGameobjectName) = (walker.Guid, walker.Name);
        }

        if (words.Accept("within")) condition.Delta = words.Next<float>();
        return condition;
    }

    /// <summary>The kind is needed even for one named item, since the panel draws its slots from it.</summary>
    private static CollectItemsCondition ReadCollect(QuestWords words)
    {
        // The count stands before the kind in the phrase, so these two initialisers must keep
        // their order.
        var condition = new CollectItemsCondition { Count = ReadAmount(words), ItemId = words.Kind() };
        if (!words.Accept("named")) return condition;

        var item = words.Entity();
        // Entity can also give a kind, so that case is refused here; ItemId has the kind already.
        if (item.Kind != EntityIDs.None) words.Source.Fault("expected one entity's name after \"named\"");
        (condition.UseGuid, condition.Guid, condition.GameObjectName) = (item.UseGuid, item.Guid, item.Name);
        RefuseSeveral(words, condition.Count, item.UseGuid);
        return condition;
    }

    private static QuestChangeStageCondition ReadStage(QuestWords words)
    {
        var quest = words.Next<QuestIDs>();
        return new() { QuestId = quest, QuestStage = words.Stage(quest), IsAlreadyInStage = !words.Accept(Anew) };
    }

    /// <summary><c>3 Mushroom</c>, <c>Mushroom</c> or <c>pond-frog</c>.</summary>
    private static (int Amount, NamedEntity Entity) ReadEntities(QuestWords words, EntityCondition condition)
    {
        // The amount is read before the entity: "3 Mushroom" gives 3 and a kind, while "3
        // pond-frog" is faulted below, since a name stands for one entity.
        var (amount, entity) = (ReadAmount(words), words.Entity());
        (condition.EntityId, condition.UseGuid) = (entity.Kind, entity.UseGuid);
        (condition.Guid, condition.GameObjectName) = (entity.Guid, entity.Name);
        RefuseSeveral(words, amount, entity.UseGuid);
        return (amount, entity);
    }

    /// <summary><c>5 times</c>, or nothing for once.</summary>
    private static int ReadTimes(QuestWords words)
    {
        if (!words.NextIsNumber) return 1;

        var times = ReadAmount(words);
        words.Expect("times");
        return times;
    }

    private static int ReadAmount(QuestWords words)
    {
        var amount = words.Count();
        // The fault does not stop the reading: a 0 is reported and still returned.
        if (amount < 1) words.Source.Fault("an amount is at least 1");
        return amount;
    }

    private static void RefuseSeveral(QuestWords words, int amount, bool isOneEntity)
    {
        if (amount > 1 && isOneEntity) words.Source.Fault($"one entity cannot count as {amount}");
    }
}
