/*
 * Checks how Commands.Run refuses a command line it cannot accept. Each row of Refusals goes
 * through the one theory, which captures both writers and compares the exit code, the output and
 * the first line of the errors.
 */
using System.IO;
using Zarn.Tools;

namespace Zarn.Tests;

public sealed class CommandsTests
{
    /// <summary>
    /// Each row pairs the arguments with the refusal, without the "./tool: " that the test puts in
    /// front. Some rows hold valid options beside the bad one, to pin down which is named: "glade"
    /// takes "--window" but not "--reload". The row with "no-such-folder" needs that folder to be
    /// absent from the working directory.
    /// </summary>
    public static TheoryData<string[], string> Refusals => new()
    {
        { ["fly"], "unknown command \"fly\"" },
        { ["check", "now"], "\"check\" takes no arguments, not \"now\"" },
        { ["walk"], "\"walk\" needs the name of a walkthrough" },
        { ["walk", "nowhere"], "unknown walkthrough \"nowhere\"" },
        { ["walk", "glade", "--window", "--reload"], "\"--reload\" does not go with \"glade\"" },
        { ["walk", "swamp", "--slowly"], "unknown option \"--slowly\"" },
        { ["walk", "swamp", "--sound"], "\"--sound\" needs a value" },
        { ["walk", "swamp", "--shots", "pictures"], "\"--shots\" goes only with \"--window\"" },
        { ["bench", "nowhere"], "unknown chapter \"nowhere\"" },
        { ["bench", "swamp", "glade"], "\"bench\" takes one chapter at most, not \"glade\" too" },
        { ["soak", "--slowly"], "unknown option \"--slowly\"" },
        { ["soak", "--seeds"], "\"--seeds\" needs a number above 0" },
        { ["soak", "--trips", "0"], "\"--trips\" needs a number above 0, not \"0\"" },
        { ["soak", "--trips", "2", "--log"], "\"--trips\" does not go with \"--log\"" },
        { ["soak", "--seed", "2", "--log", "--window"], "\"--seed\" does not go with \"--window\"" },
        { ["soak", "--files", "--window"], "\"--files\" does not go with \"--window\"" },
        { ["look", "--out", "sheet.png"], "\"look\" needs a template to draw" },
        { ["look", "Props/Stump"], "\"look\" needs \"--out FILE\"" },
        { ["look", "Props/Stump", "--out"], "\"--out\" needs a value" },
        { ["look", "Props/Stump", "--yaw", "left", "--out", "sheet.png"], "\"--yaw\" needs a number, not \"left\"" },
        { ["look", "Props/Stump", "--out", "no-such-folder/sheet.png"], "there is no folder \"no-such-folder\" for \"--out\"" },
        { ["look", "Props/Stump", "--out", "."], "\"--out\" needs a file, not the folder \".\"" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnArgumentThatIsNotUnderstoodIsNamedBeforeAnyWorkIsDone(string[] arguments, string refusal)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        var exitCode = Commands.Run(arguments, output, errors);

        // Empty output shows that nothing was printed as a result before the refusal. Only the
        // first line of the errors is compared, as the usage text is there too, and TrimEnd drops
        // the carriage return left by a Windows line ending.
        Assert.Equal((2, "", $"./tool: {refusal}"), (exitCode, output.ToString(), errors.ToString().Split('\n')[0].TrimEnd()));
        Assert.Contains("./tool walk NAME", errors.ToString(), StringComparison.Ordinal);
    }
}
