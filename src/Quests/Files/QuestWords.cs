using System.Globalization;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>Takes a phrase such as <c>Wisp to 3 0 5</c> apart from the left. A wrong or missing word is a fault and a default.</summary>
public sealed class QuestWords(ContentValue source, QuestSystemCanvasType canvas, ContentReader reader)
{
    /// <summary>Stands for whichever character the player leads.</summary>
    public const string Player = "Player";

    private readonly List<string> _words = [.. source.Words];

    public ContentValue Source => source;

    public bool IsEmpty => _words is [];

    public bool NextIsNumber => _words is [var next, ..] && float.TryParse(next, CultureInfo.InvariantCulture, out _);

    /// <summary>Takes a word out of the rest of the phrase, wherever it stands.</summary>
    public bool Flag(string word) => _words.Remove(word);

    /// <summary>Takes the next word if it is this one.</summary>
    public bool Accept(string word) => _words.FirstOrDefault() == word && Flag(word);

    public void Expect(string word)
    {
        if (!Accept(word)) source.Fault($"expected \"{word}\"");
    }

    /// <summary>The next word, or an empty text.</summary>
    public string Word(string what)
    {
        if (_words is [var next, ..] && Flag(next)) return next;

        source.Fault($"expected {what}");
        return "";
    }

    /// <summary>A number or a member of an enumeration.</summary>
    public T Next<T>() where T : struct => Parse<T>(Word(typeof(T).IsEnum ? $"a member of {typeof(T).Name}" : "a number"));

    /// <summary>A whole number, if one comes next.</summary>
    public int Count(int fallback = 1) => NextIsNumber ? Next<int>() : fallback;

    public Vector3 Point() => new(Next<float>(), Next<float>(), Next<float>());

    /// <summary>The name of a kind means every entity of that kind; any other word names one entity by its GUID.</summary>
    public NamedEntity Entity()
    {
        var word = Word("an entity");
        if (word is "") return new(EntityIDs.None, "");

        var entity = Enum.IsDefined(typeof(EntityIDs), word) ? new NamedEntity(Enum.Parse<EntityIDs>(word), "") : new(EntityIDs.None, word);
        canvas.References.Entities.Add((source, entity));
        return entity;
    }

    public EntityIDs Kind()
    {
        var kind = Next<EntityIDs>();
        if (kind != EntityIDs.None) canvas.References.Entities.Add((source, new(kind, "")));
        return kind;
    }

    /// <summary>A state's full name, or after a kind the name without it.</summary>
    public EntitiesStates State(NamedEntity entity)
    {
        var word = Word("a state");
        var state = Parse<EntitiesStates>(entity.UseGuid ? word : Qualify(entity.Kind, word));
        if (state != EntitiesStates.None) canvas.References.States.Add((source, entity, state));
        return state;
    }

    /// <summary>
    /// A stage of a quest, with or without the quest's name before it. Without a quest, whose lack is a fault of its own, none
    /// of its stages can be known, and the word is taken unchecked.
    /// </summary>
    public QuestStages Stage(QuestIDs quest)
    {
        var word = Word("a stage");
        return quest == QuestIDs.None ? QuestStages.None : Parse<QuestStages>(Qualify(quest, word));
    }

    /// <summary>A stage of the file's own quest, other than its start and its finish.</summary>
    public QuestStages SaveStage()
    {
        var stage = Stage(canvas.QuestId);
        if (stage.IsStart() || stage.IsFinish()) source.Fault($"{stage} belongs to \"start\" or \"finish\"");
        return stage;
    }

    public WindowId Window()
    {
        var window = Next<WindowId>();
        if (window != WindowId.None) canvas.References.Windows.Add((source, window));
        return window;
    }

    public string TextKey()
    {
        var key = Word("a text key");
        if (key is not "") canvas.References.TextKeys.Add((source, key));
        return key;
    }

    internal void End()
    {
        if (source.IsList || source.IsMap) source.Fault("expected words");
        else if (!IsEmpty) source.Fault($"unexpected \"{string.Join(' ', _words)}\"");
    }

    private static string Qualify(Enum owner, string word) =>
        word is "" || word.StartsWith($"{owner}_", StringComparison.Ordinal) ? word : $"{owner}_{word}";

    private T Parse<T>(string word) where T : struct => word is "" ? default : reader.Read<T>(source.WithText(word));
}
