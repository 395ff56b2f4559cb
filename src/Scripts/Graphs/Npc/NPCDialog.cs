/*
 * Turns a tap on the owner into a dialog line. Enabling shows renderer group 1 and then turns on
 * the owner's collider. Each tap that picks the owner makes Speak take the speaker and a key from
 * the NPCDialogHelper and hand them to the dialog. The two sealed classes differ only in the key
 * they choose.
 */
using Zarn.NodeQuestSystem;

namespace Zarn.Graphs;

/// <summary>A creature shows itself, and says a line each time it is tapped.</summary>
public abstract class NPCDialog : GraphLogic
{
    private readonly RendererEnable _show;
    private readonly GraphActDialogShow _dialog;

    protected NPCDialog()
    {
        OnSimpleTap(tap =>
        {
            if (tap.Picked == Owner) Speak();
        });
        OnGraphEnable(Appear);
        _show = Nest<RendererEnable>(then: () => ComponentSwitches.TurnOn<Collider>(Owner));
        _dialog = Add(new GraphActDialogShow());
    }

    /// <summary>The localization key of the line.</summary>
    protected abstract string Line(NPCDialogHelper lines);

    private void Appear() => _show.In(1);

    private void Speak()
    {
        var container = GraphActGetDiContainer.In(Master);
        // Without a helper the dialog still gets its call, with no speaker and an empty key.
        var (speaker, key) = Holder<NPCDialogHelper>() is { } lines ? (lines.CharID, Line(lines)) : (EntityIDs.None, "");
        _dialog.In(container, speaker, isManual: false, manualText: "", key, QuestIDs.None);
    }
}

public sealed class NPCDialog1 : NPCDialog
{
    protected override string Line(NPCDialogHelper lines) => lines.LocKey1;
}

public sealed class NPCDialog2 : NPCDialog
{
    protected override string Line(NPCDialogHelper lines) => lines.LocKey2;
}

public sealed class NPCDialog1_Component : GraphHost<NPCDialog1>;

public sealed class NPCDialog2_Component : GraphHost<NPCDialog2>;
