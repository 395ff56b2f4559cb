/*
 * Maps the command line to one tool and gives the exit code of the process. Run matches the
 * arguments against a list of patterns, and the tool that is chosen returns the code itself. Wrong
 * arguments surface as a UsageException, from Run or from a tool, and a single catch prints the
 * reason and then the list of commands through Usage. An empty command line prints the list alone.
 */
using System.IO;
using Zarn.Tools.Benching;
using Zarn.Tools.Building;
using Zarn.Tools.Checking;
using Zarn.Tools.Looking;
using Zarn.Tools.Soaking;
using Zarn.Tools.Walking;

namespace Zarn.Tools;

/// <summary>The developers' commands by name. Arguments that are not understood are named, with the list, and give exit code 2.</summary>
public static class Commands
{
    public static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        // The try spans the tool's whole run, so a refusal that comes late, such as LookSheet's
        // when the picture can't be written, is reported like a mistyped option. Other exceptions
        // pass through.
        try
        {
            // The first match wins, so the refusals must follow the forms that work: "build x"
            // fails the one-word pattern and reaches the arm that names "x" as extra. The last arm
            // takes whatever first word is left.
            return arguments switch
            {
                ["check"] => ContentCheck.Run(output),
                ["build"] => ContentBuild.Run(output),
                ["walk", var name, .. var options] => Walkthroughs.Run(name, options, output),
                ["bench", .. var place] => Bench.Run(place, output),
                ["soak", .. var options] => Soak.Run(options, output),
                ["look", .. var rest] => LookSheet.Run(LookRequest.Parse(rest), output),
                [] => Usage(errors),
                ["check" or "build", var extra, ..] => throw new UsageException($"\"{arguments[0]}\" takes no arguments, not \"{extra}\""),
                ["walk"] => throw new UsageException("\"walk\" needs the name of a walkthrough"),
                [var command, ..] => throw new UsageException($"unknown command \"{command}\""),
            };
        }
        catch (UsageException refused)
        {
            errors.WriteLine($"./tool: {refused.Message}");
            return Usage(errors);
        }
    }

    private static int Usage(TextWriter errors)
    {
        errors.WriteLine($"""
            ./tool check    Load all content and print every fault.
            ./tool build    Regenerate the content files that derive from others.
            ./tool walk NAME [--window [--shots DIR]] [--sound FILE] [--reload] [--log] [--4:3|--16:10|--21:9] [--russian]
                            Play a walkthrough by pointer and keys: {string.Join(", ", Walkthroughs.Names)}.
            ./tool bench [CHAPTER]
                            Measure speed and memory over the story, or in one place, and fail if a figure is missed.
            ./tool soak [--seeds N | --seed N [--log] | --kills N | --resumes | --resume N [--log] | --files | --trips N [--window]]
                            Try to lose progress or get stuck: random play, kills, restarts, damaged files, round trips
                            (three to warm up, then N and N more).
            ./tool look TEMPLATE... --out FILE [--state NAME | --trigger NAME] [--set A,B=2] [--seconds N] [--yaw N] [--night]
                            Draw templates from all sides, or frames of an animation, into one picture.
            """);
        return 2;
    }
}
