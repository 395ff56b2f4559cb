/*
 * Builds one ControllerLayer from a layer's merged entries. Build creates the declared states,
 * then those that actions expand into, and only then reads the queued fields, whose transitions
 * look states up by name. Sub-machines come last and gather states that already exist. The lists
 * fill up along the way and pass into the result, so a builder serves a single Build.
 */
namespace Diorama;

/// <summary>Turns the states, actions and sub-machines that content declares into a state machine.</summary>
internal sealed class LayerBuilder(
    string layer,
    Dictionary<string, AnimationClip> clips,
    Dictionary<string, ContentValue> shorthands,
    ContentReader reader)
{
    private const string DefaultState = "Idle";

    private readonly List<ControllerState> _states = [];
    private readonly List<Transition> _fromAnyState = [];

    /// <summary>Fields are read once all states exist, since they name each other.</summary>
    private readonly List<(ControllerState State, ContentValue Field)> _unread = [];

    public ControllerLayer Build(LayerSource source)
    {
        foreach (var state in source.States.Values) AddState(state.Key, state);
        // Ensures that a first state exists to fall back on. It runs before the actions, so a
        // layer that has only actions still gets a state for them to return to.
        if (_states is []) AddOnlyState(source);

        // An unknown name is reported and the first state is used. The steps of actions do not
        // exist yet, so none of them can be the start.
        var start = (source.Settings.GetValueOrDefault("start") is { } name ? Find(name) : null) ?? _states[0];
        // A null entry switches off an action that a parent declares.
        foreach (var action in source.Actions.Values.Where(action => !action.IsNull)) AddAction(action, start);
        foreach (var (state, field) in _unread) ReadField(state, field);
        foreach (var machine in source.Machines.Values) AddMachine(machine);

        var weight = source.Settings.GetValueOrDefault("weight") is { } given ? reader.Read<float>(given) : 1;
        return new(_states, start, _fromAnyState, weight);
    }

    /// <summary>A state is its clip's name or a mapping; it plays the clip of its own name unless told otherwise.</summary>
    private ControllerState AddState(string name, ContentValue? value)
    {
        var state = new ControllerState(layer, name);
        // Text is itself the clip to play, while a mapping may hold it under "clip". If nothing is
        // found, the state keeps its empty clip, which lasts one second and moves nothing.
        var clip = value?.Text is null ? value?["clip"] : value;
        state.Clip = (clip is null ? clips.GetValueOrDefault(name) : AnimationClip.Find(clip, reader, clips)) ?? state.Clip;
        _states.Add(state);
        _unread.AddRange(value?.Items.Where(field => field.Key != "clip").Select(field => (state, field)) ?? []);
        return state;
    }

    private void AddOnlyState(LayerSource source)
    {
        // A base layer with one clip and no actions plays that clip under its own name. Otherwise
        // the state is called "Idle" in the base layer, and after the layer in others.
        var isLoneClip = layer == AnimatorController.BaseLayerName && clips.Count == 1 && source.Actions.Count == 0;
        var clip = source.Settings.GetValueOrDefault("clip");
        var state = AddState(isLoneClip ? clips.Keys.First() : layer == AnimatorController.BaseLayerName ? DefaultState : layer, clip);
        // Only a loop may start anywhere; a clip that plays once still starts at its beginning.
        state.IsStaggered = state.Clip.Loop;
    }

    /// <summary>The trigger of its name starts an action, and the bool of its name and "Hold" keeps it in its loop.</summary>
    private void AddAction(ContentValue action, ControllerState start)
    {
        var name = action.Key;
        // An action "Attack" makes the states AttackIn, Attack and AttackOut, as far as it
        // declares them.
        var (opening, loop, closing) = (Step("in", "In"), Step("loop", ""), Step("out", "Out"));
        if ((action.Text is not null || action["clip"] is not null) && (opening ?? loop ?? closing) is null)
        {
            // A lone clip becomes the loop if it loops, or else the opening step. Only "clip" is
            // passed on, because AddState would also queue the other fields, which are shared out
            // among the steps below.
            var only = AddState(name, action.Text is null ? action.WithEntries([action["clip"]!]) : action);
            (opening, loop) = only.Clip.Loop ? (opening, only) : (only, loop);
        }

        var steps = new[] { opening, loop, closing }.OfType<ControllerState>().ToArray();
        if (steps is [])
        {
            action.Fault("an action needs a clip, or some of in, loop and out");
            return;
        }

        // Without a way in, a loop that nobody holds still shows once.
        var release = opening is null ? $"not {name}Hold and after 1" : $"not {name}Hold";
        var afterwards = (action["then"] is { } then ? Find(then) : null) ?? start;
        _fromAnyState.Add(new(steps[0], new(name, action)));
        // Pairs each step with its successor: in with loop, loop with out, and out with the state
        // that follows the action.
        foreach (var (step, next) in steps.Zip([.. steps[1..], afterwards]))
        {
            // The loop may be interrupted and leaves when it is released. Other steps play whole
            // and leave at their end.
            step.PlaysWhole = step != loop;
            step.Transitions.Add(new(next, new(step == loop ? release : "end", action)));
        }

        foreach (var field in action.Items.Where(field => field.Key is not ("in" or "loop" or "out" or "clip" or "then")))
        {
            // What shapes playback goes to each step, "exit" to the last, and the rest, such as
            // behaviours, to the first, so that they start once per action.
            var owners = field.Key switch { "fade" or "speed" or "whole" or "tag" => steps, "exit" => steps[^1..], _ => steps[..1] };
            // Put in front of the queue, these are read before the fields that a step declares
            // itself, which therefore win: a speed of 2 on the action and 1 on "out" leaves "out"
            // at 1.
            _unread.InsertRange(0, owners.Select(step => (step, field)));
        }

        ControllerState? Step(string key, string suffix) => action[key] is { } step ? AddState(name + suffix, step) : null;
    }

    private void AddMachine(ContentValue source)
    {
        var machine = new MachinePart(layer, source.Key);
        // A state that is not found is reported and passed over. A state named by two machines
        // belongs to the later one.
        foreach (var state in source["states"]?.ItemsOrSelf ?? []) Find(state)?.Machine = machine;
        foreach (var field in source.Items.Where(field => field.Key != "states")) AddBehaviours(machine, field);
    }

    private void ReadField(ControllerState state, ContentValue field)
    {
        switch (field.Key)
        {
            case "speed":
                // The floor keeps the speed above zero, since a state's length is its clip's
                // length divided by its speed.
                state.Speed = Math.Max(0.001f, reader.Read<float>(field));
                break;
            case "fade":
                state.Fade = reader.Read<float>(field);
                break;
            case "tag":
                state.TagHash = Animator.Hash(field.Text);
                break;
            case "whole":
                state.PlaysWhole = reader.Read<bool>(field);
                break;
            case "stagger":
                state.IsStaggered = reader.Read<bool>(field);
                break;
            case "then":
                // The field names the target, so its text is swapped for the condition "end".
                Connect(state.Transitions, Find(field), field.WithText("end"));
                break;
            case "when":
                Connect(_fromAnyState, state, field);
                break;
            // Has to stand before the two cases below, which take each key as a state and each
            // value as its conditions.
            case "to" or "from" when !field.IsMap:
                field.Fault("expected {state: condition}");
                break;
            case "to":
                foreach (var way in field.Items) Connect(state.Transitions, Find(way.KeyAsValue), way);
                break;
            case "from":
                // The way is declared at its target but is added to the state that it leaves.
                foreach (var way in field.Items) Connect(Find(way.KeyAsValue)?.Transitions, state, way);
                break;
            default:
                AddBehaviours(state, field);
                break;
        }
    }

    /// <summary>Each of a list of conditions is a transition of its own.</summary>
    private static void Connect(List<Transition>? ways, ControllerState? target, ContentValue conditions)
    {
        // Find has already reported an unknown state. The same holds for a missing source, whose
        // list is null.
        if (target is null) return;

        // Any one of the listed conditions is enough, whereas "and" within one joins terms that
        // must all hold.
        ways?.AddRange(conditions.ItemsOrSelf.Select(condition => new Transition(target, new(condition.Text ?? "", condition))));
    }

    private void AddBehaviours(MachinePart part, ContentValue field)
    {
        var shorthand = shorthands.GetValueOrDefault(field.Key);
        // "behaviours" holds them written out in full; another key must be a shorthand, whose uses
        // are expanded first.
        if (shorthand is null && field.Key != "behaviours")
        {
            field.Fault("a state has no such field or shorthand");
            return;
        }

        foreach (var item in field.ItemsOrSelf)
        {
            var source = shorthand is null ? item : Expand(shorthand, item);
            // The first read tests the content and its result is dropped, so that a behaviour that
            // cannot be read gets no maker. Each call of the maker reads anew, which gives every
            // caller an instance of its own.
            if (reader.Read<StateBehaviour>(source) is not null) part.BehaviourMakers.Add(() => reader.Read<StateBehaviour>(source)!);
        }
    }

    /// <summary>Puts the words of a use in place of a shorthand's "$1", "$2" and so on.</summary>
    private static ContentValue Expand(ContentValue shorthand, ContentValue use) => use.WithEntries(shorthand.Items.Select(entry =>
        entry.Text is ['$', >= '1' and <= '9' and var digit]
            ? new ContentValue { File = use.File, Line = use.Line, Key = entry.Key, Text = use.Words.ElementAtOrDefault(digit - '1') ?? "" }
            : entry));

    /// <summary>
    /// The first state of a name wins, so a declared "Run" is found before the loop of an action
    /// "Run".
    /// </summary>
    private ControllerState? Find(ContentValue name)
    {
        var state = _states.Find(candidate => candidate.Name == name.Text);
        if (state is null) name.Fault($"no state \"{name.Text}\"");
        return state;
    }
}
