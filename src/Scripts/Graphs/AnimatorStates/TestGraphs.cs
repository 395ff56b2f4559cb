using Zarn.NodeQuestSystem;

namespace Zarn.Graphs;

// Aids for authors: each tries out one script node in a scene, and logs a line when that has worked.

/// <summary>Logs each "Check" that the owner's animator reports.</summary>
public sealed class EventTimeCheck : GraphLogic
{
    public EventTimeCheck() => OnAnimatorEvent(Hear);

    private static void Hear(string id)
    {
        if (id != "Check") return;

        GraphDebug.Comment("Check!");
        Printing.PrintList(id);
    }
}

/// <summary>Shows a line of dialog when its state starts.</summary>
public sealed class DialogShowTest : GraphLogic
{
    private readonly GraphActDialogShow _dialog;

    public DialogShowTest()
    {
        OnStateStart(Speak);
        _dialog = Add(new GraphActDialogShow());
        _dialog.OnDialogEnd += Then(() => Printing.PrintList("DialogSystemWorks"));
    }

    private void Speak() => _dialog.In(
        GraphActGetDiContainer.In(Master), EntityIDs.Marnoa, isManual: true, "Hello! Can you hear me?", "", QuestIDs.None);
}

/// <summary>Logs the moments of a state's life, finishes as soon as it starts, and reports taps on its owner.</summary>
public sealed class TestState : GraphLogic
{
    public TestState()
    {
        OnSceneStart(() => Printing.PrintList("On Global Start"));
        OnSceneLateStart(() => Printing.PrintList("On Global Late Start"));
        OnStateStart(Finish);
        OnSimpleTap(Tapped);
        OnGraphEnable(() => Printing.PrintList("On Graph Enable"));
    }

    private void Finish()
    {
        Printing.PrintList("Test Entity Start");
        GraphActEntityStateFinished.In(Owner);
    }

    private void Tapped(Gesture tap)
    {
        if (tap.Picked != Owner) return;

        Printing.PrintList("Bix Taped");
        GraphActEntityInteracted.In(Owner, EntityInteractionType.Tap);
    }
}

/// <summary>Changes its entity's state on a tap anywhere.</summary>
public sealed class TestEntityStateChangeAction : GraphLogic
{
    public TestEntityStateChangeAction() => OnSimpleTap(_ => Change());

    public EntitiesStates TestState { get; set; }

    private void Change()
    {
        Printing.PrintList("TAP!");
        GraphActEntityStateChange.In(Owner, TestState, isImmediate: true);
    }
}

/// <summary>Looks up the current character when its state starts.</summary>
public sealed class TestGetChar : GraphLogic
{
    public TestGetChar() => OnStateStart(LookUp);

    private void LookUp()
    {
        GraphActGetActiveChar.In(GraphActGetDiContainer.In(Master));
        Printing.PrintList("Works");
    }
}

/// <summary>Teleports its character to a fixed point when its state starts.</summary>
public sealed class GoToPointGraphTest : GraphLogic
{
    private readonly GraphActCharGoToPoint _goTo;

    public GoToPointGraphTest()
    {
        OnStateStart(Teleport);
        _goTo = Add(new GraphActCharGoToPoint());
        _goTo.OnArrivingToPoint += Then(() => Printing.PrintList("GoToPointWorks"));
    }

    private void Teleport() => _goTo.In(Owner, new(15.3f, -1.2f, -5.1f), isTeleport: true, stoppingDistance: 1);
}

public sealed class TestEntityStateChangeAction_Component : GraphHost<TestEntityStateChangeAction>
{
    public EntitiesStates TestState { get => ExposedVariables.TestState; set => ExposedVariables.TestState = value; }
}

public sealed class EventTimeCheck_Component : GraphHost<EventTimeCheck>;

public sealed class DialogShowTest_Component : GraphHost<DialogShowTest>;

public sealed class TestState_Component : GraphHost<TestState>;

public sealed class TestGetChar_Component : GraphHost<TestGetChar>;

public sealed class GoToPointGraphTest_Component : GraphHost<GoToPointGraphTest>;
