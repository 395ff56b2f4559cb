/*
 * Parses a transition's condition into a least count of passes, a wait for the end and a list of
 * comparisons, and tests them together. Holds changes nothing. Use only marks the triggers among
 * the parameters, which stay set until AnimatorParameters.ConsumeUsed clears them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Diorama;

/// <summary>When a transition may be taken: terms joined by "and", such as <c>not Run and Mood = 2 and end</c>.</summary>
internal sealed partial class Condition
{
    private readonly List<(int Parameter, string Comparison, float Value)> _terms = [];
    private float _minPasses = float.NegativeInfinity;
    private bool _waitsForEnd;

    /// <summary>Reports a term that it cannot read at the place given.</summary>
    public Condition(string text, ContentValue place)
    {
        foreach (var term in text.Split(" and ", StringSplitOptions.TrimEntries))
        {
            var match = Term().Match(term);
            var (name, comparison, number) = (match.Groups["name"].Value, match.Groups["is"].Value, match.Groups["number"].Value);
            var value = number is "" ? 0 : float.Parse(number, CultureInfo.InvariantCulture);

            // The order counts: "end" also matches as a name, and must be caught before it becomes
            // a parameter. Only "after" leaves the name empty. A bare "Run" becomes Run != 0, and
            // "not Run" becomes Run = 0.
            if (!match.Success) place.Fault($"\"{term}\" is no condition");
            else if (term == "end") _waitsForEnd = true;
            else if (name is "") _minPasses = value;
            else _terms.Add((Animator.Hash(name), comparison switch { "" => "!=", "not" => "=", _ => comparison }, value));
        }
    }

    /// <summary>Asks about a state that has just gone from one count of passes to another.</summary>
    public bool Holds(AnimatorParameters parameters, float before, float passes, bool loops)
    {
        if (passes < _minPasses) return false;
        // A loop ends each time it crosses a whole pass: from 1.9 to 2.1 holds, from 2.1 to 2.4
        // does not. Without a loop, every count from 1 up holds.
        if (_waitsForEnd && (passes < 1 || (loops && (int)passes == (int)before))) return false;

        foreach (var (parameter, comparison, value) in _terms)
        {
            var actual = parameters[parameter];
            var holds = comparison switch { "=" => actual == value, "<" => actual < value, ">" => actual > value, _ => actual != value };
            if (!holds) return false;
        }

        return true;
    }

    /// <summary>
    /// A consumed trigger loses its mark as well as its value, so this is true only while one is
    /// set.
    /// </summary>
    public bool HasTrigger(AnimatorParameters parameters)
    {
        foreach (var term in _terms)
        {
            if (parameters.IsTrigger(term.Parameter)) return true;
        }

        return false;
    }

    public void Use(AnimatorParameters parameters)
    {
        foreach (var term in _terms) parameters.MarkUsed(term.Parameter);
    }

    /// <summary>
    /// Must match the whole term. Only a comparison takes a negative number, and ".5" is read but
    /// "5." is not.
    /// </summary>
    [GeneratedRegex("""
        ^( after \s+ (?<number>[0-9]*\.?[0-9]+)
         | ((?<is>not) \s+)? (?<name>\w[\w-]*)
         | (?<name>\w[\w-]*) \s* (?<is>!=|[=<>]) \s* (?<number>-?[0-9]*\.?[0-9]+) )$
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Term();
}
