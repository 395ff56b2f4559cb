using Zarn.Tools.Building;
using Zarn.Tools.Checking;

return args switch
{
    ["check"] => ContentCheck.Run(Console.Out),
    ["build"] => ContentBuild.Run(Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        ./tool check    Load all content and print every fault.
        ./tool build    Regenerate the content files that derive from others.
        """);
    return 2;
}
