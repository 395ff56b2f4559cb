using Zarn.Tools.Benching;
using Zarn.Tools.Building;
using Zarn.Tools.Checking;
using Zarn.Tools.Looking;
using Zarn.Tools.Soaking;
using Zarn.Tools.Walking;

return args switch
{
    ["check"] => ContentCheck.Run(Console.Out),
    ["build"] => ContentBuild.Run(Console.Out),
    ["walk", var name, .. var options] => Walkthroughs.Run(name, options, Console.Out) ?? Usage(),
    ["bench", .. var place] => Bench.Run(place, Console.Out) ?? Usage(),
    ["soak", .. var options] => Soak.Run(options, Console.Out) ?? Usage(),
    ["look", .. var rest] when LookRequest.Parse(rest) is { } request => LookSheet.Run(request, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine($"""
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
