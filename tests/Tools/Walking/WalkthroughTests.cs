using Zarn.Tools.Walking;

namespace Zarn.Tests.Walking;

public sealed class WalkthroughTests
{
    [Theory]
    [InlineData("boot", false)]
    [InlineData("story", false)]
    [InlineData("story", true)]
    public void The_game_can_be_played_by_input_alone(string name, bool reloads) => Walkthroughs.Play(name, new() { Reloads = reloads });
}
