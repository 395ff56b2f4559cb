/*
 * Counts swipes towards the hint's MaxTapsCount and judges each in two stages. Started records
 * whether the swipe began on the owner under an active hint; Ended then checks the hint again,
 * that record, the length and the direction. A swipe that passes gives sound and particles, raises
 * the count and updates the hint. Type and Lenght follow the reports of rejected swipes too.
 */
namespace Zarn.Graphs;

/// <summary>Counts the swipes that start on its owner and go roughly one way. The count is never taken back.</summary>
public sealed class ActionSwipes : HintedGesture
{
    private const float MinLength = 64;

    /// <summary>
    /// An entry's index plus one is the number used by SwipeDir, so reordering this table changes
    /// what the configured values mean.
    /// </summary>
    private static readonly SwipeDirection[] _clockwiseFromUp =
    [
        SwipeDirection.Up, SwipeDirection.UpRight, SwipeDirection.Right, SwipeDirection.DownRight,
        SwipeDirection.Down, SwipeDirection.DownLeft, SwipeDirection.Left, SwipeDirection.UpLeft,
    ];

    private SceneNode? _startedOn;
    private int _actionNumber;

    public ActionSwipes() : base("LeafShak")
    {
        OnSwipeStart(Started);
        OnSwipe(Remember);
        OnSwipeEnd(Ended);
    }

    /// <summary>The wanted direction, from 1 to 8, clockwise from up. Its two neighbours count too.</summary>
    public int SwipeDir { get; set; } = 1;

    /// <summary>Plays at each counted swipe.</summary>
    public SceneNode? ParticleFX { get; set; }

    /// <summary>The direction of the last swipe report.</summary>
    public string Type { get; set; } = "";

    /// <summary>The length of the last swipe report.</summary>
    public float Lenght { get; set; }

    private void Remember(Gesture swipe) => (Type, Lenght) = (swipe.Direction.ToString(), swipe.SwipeLength);

    private void Started(Gesture swipe)
    {
        Remember(swipe);
        // Written at each start, so a swipe that begins elsewhere clears the record left by the
        // one before.
        _startedOn = IsHintActive && NodeTree.Same(swipe.Picked, Owner, reportNull: true) ? Owner : null;
    }

    private void Ended(Gesture swipe)
    {
        Remember(swipe);
        // A length of exactly 64 still counts.
        if (!IsHintActive || !NodeTree.Same(Owner, _startedOn, reportNull: true) || Lenght < MinLength || !IsWanted(swipe.Direction)) return;

        SoundNodes.PlaySound(Sound, at: Owner);
        Printing.Print(Owner, postfix: " Correct swipe");
        _actionNumber++;
        Emitters.StartEmitting(clear: false, ParticleFX);
        GraphActUpdateInteractionHint.In(Owner, _actionNumber, dragTime: 0);
        if (_actionNumber >= Goal.MaxTapsCount) Report(EntityInteractionType.Swipes, " Swipes done");
    }

    private bool IsWanted(SwipeDirection direction)
    {
        var number = Array.IndexOf(_clockwiseFromUp, direction) + 1;
        // A direction missing from the table has number 0 and is refused. A difference of 7 closes
        // the circle: with SwipeDir 1, UpLeft is number 8, and 8 - 1 = 7. The range check matters
        // too, since a SwipeDir of 0 would otherwise accept Up, one step away.
        return number > 0 && SwipeDir is >= 1 and <= 8 && Math.Abs(number - SwipeDir) is 0 or 1 or 7;
    }
}

public sealed class ActionSwipes_Component : GraphHost<ActionSwipes>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public string Type { get => ExposedVariables.Type; set => ExposedVariables.Type = value; }
    public int SwipeDir { get => ExposedVariables.SwipeDir; set => ExposedVariables.SwipeDir = value; }
    public float Lenght { get => ExposedVariables.Lenght; set => ExposedVariables.Lenght = value; }
    public SceneNode? ParticleFX { get => ExposedVariables.ParticleFX; set => ExposedVariables.ParticleFX = value; }
}
