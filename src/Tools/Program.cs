using Zarn.Tools.Checking;

return args switch
{
    ["check"] => ContentCheck.Run(Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        ./tool check    Load all content and print every fault.
        """);
    return 2;
}
