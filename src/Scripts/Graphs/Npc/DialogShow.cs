/*
 * Acts on string keys that arrive from an event table. Obey stores each key and picks one of three
 * paths: a dialog line, a fade in or a fade out. Both fades work on the image of one node and
 * share a delay, which turns that image off once a fade out has had its time.
 */
using Zarn.NodeQuestSystem;

namespace Zarn.Graphs;

/// <summary>Lets a timeline speak dialog lines, and fade a picture in and out over the screen.</summary>
public sealed class DialogShow : GraphLogic
{
    private readonly GraphActDialogShow _dialog;
    private readonly Delay _switchOff;

    public DialogShow()
    {
        OnEventTableEvent(Obey);
        _dialog = Add(new GraphActDialogShow());
        _dialog.OnDialogEnd += Then(() => Printing.PrintList("End brief"));
        _switchOff = Add(new Delay(() => ComponentSwitches.TurnOff<Image>(Fader)));
    }

    /// <summary>Replaced by <see cref="CharID"/> before each line.</summary>
    public EntityIDs CharacterID { get; set; } = EntityIDs.Marnoa;

    /// <summary>The name of the speaker's kind.</summary>
    public string CharID { get; set; } = "";

    public QuestIDs QuestID { get; set; }

    public SceneNode? Fader { get; set; }

    public float FadeTime { get; set; } = 0.6f;

    /// <summary>The key that was fired last.</summary>
    public string Key { get; set; } = "";

    private Image? Veil => Fader.IfAlive()?.Get<Image>();

    private void Obey(string key)
    {
        // Stored before the branches, because Speak passes Key on to the dialog as the line to
        // say.
        Key = key;
        // The match is case-sensitive and comes first, so a key such as "QUEST_FadeIn" speaks and
        // doesn't fade. A key that fits no branch is stored and does nothing more.
        if (key.Contains("QUEST", StringComparison.Ordinal)) Speak();
        else if (key == "FadeIn") FadeIn();
        else if (key == "FadeOut") FadeOut();
    }

    private void Speak()
    {
        CharacterID = GraphActConvertStringToEntityId.In(CharID);
        _dialog.In(GraphActGetDiContainer.In(Master), CharacterID, isManual: false, manualText: "", Key, QuestID);
    }

    private void FadeIn()
    {
        // A fade out may still be waiting to turn the image off. With FadeTime at 0.6, a fade in
        // that starts 0.3 s after it would otherwise lose its image halfway through.
        _switchOff.Cancel();
        ComponentSwitches.TurnOn<Image>(Fader);
        // Drops the alpha to 0 at once, so that the rise starts from clear whatever an earlier
        // fade left behind.
        Veil?.CrossFadeAlpha(0, 0);
        Veil?.CrossFadeAlpha(1, FadeTime);
    }

    private void FadeOut()
    {
        Veil?.CrossFadeAlpha(0, FadeTime);
        // The image stays on until the fall is over; switched off at once, it would vanish without
        // a fade.
        _switchOff.In(FadeTime);
    }
}

public sealed class DialogShow_Component : GraphHost<DialogShow>
{
    public EntityIDs CharacterID { get => ExposedVariables.CharacterID; set => ExposedVariables.CharacterID = value; }
    public string CharID { get => ExposedVariables.CharID; set => ExposedVariables.CharID = value; }
    public QuestIDs QuestID { get => ExposedVariables.QuestID; set => ExposedVariables.QuestID = value; }
    public SceneNode? Fader { get => ExposedVariables.Fader; set => ExposedVariables.Fader = value; }
    public float FadeTime { get => ExposedVariables.FadeTime; set => ExposedVariables.FadeTime = value; }
    public string Key { get => ExposedVariables.Key; set => ExposedVariables.Key = value; }
}
