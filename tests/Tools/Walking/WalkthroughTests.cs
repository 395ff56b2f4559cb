/*
 * Plays named walkthroughs through Walkthroughs.Play; with no assertion here, a case fails only if
 * Play throws.
 */
using Zarn.Tools.Walking;

namespace Zarn.Tests.Walking;

public sealed class WalkthroughTests
{
    /// <summary>
    /// Only story runs with Reloads both off and on.
    /// </summary>
    [Theory]
    [InlineData("boot", false)]
    [InlineData("glade", false)]
    [InlineData("story", false)]
    [InlineData("story", true)]
    public void TheGameCanBePlayedByInputAlone(string name, bool reloads) => Walkthroughs.Play(name, new() { Reloads = reloads });
}
