using System.IO;
using Zarn.Desktop;
using Zarn.Tarvel2.Core;

if (ContentFiles.FindShippedRoot() is not { } content)
{
    Console.Error.WriteLine("The game can't start: its \"content\" folder is missing.");
    return 1;
}

var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
using var world = new World(new WorldSettings
{
    DataDirectory = Path.Combine(userData, "BixAndQuom"),
    ContentRoots = [content],
    Assemblies = GameAssemblies.All,
#if DEBUG
    IsDevelopment = true,
#endif
});
Log.Received += new ConsoleLog(Console.Out).Print;
_ = ReadAhead.Start(world.Settings);

try
{
    using var window = new GameWindow(App.Manifest.Title);
    window.Attach(world);
    world.SetDevice(window.DescribeSystem());
    world.SetDevice(Locale.OfSystem);
    world.SetDevice<ILinkOpener>(new SystemLinks());
    if (App.Manifest.BuildOrder is [var first, ..]) Scenes.Load(first);
    window.Run();

    // The quit steps may still use the devices that close with the window.
    world.Dispose();
    return 0;
}
catch (Exception exception) when (exception is DisplayException || AtomicFile.IsFileFailure(exception))
{
    Console.Error.WriteLine($"The game can't start: {exception.Message}");
    return 1;
}
