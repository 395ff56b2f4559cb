/*
 * Covers the logging wrapper and the LogSaver component by sending messages and reading back what
 * the host logged, what listeners received, or which files lie in the Logs folder. Spawning a
 * saver starts its work and closing the game or destroying its node ends it, so the tests arrange
 * files before the spawn and read them after the end.
 */
using System.IO;
using Debug = EngineDebugExtension.Debug;
using Newtonsoft.Json.Linq;
using Vandrel.LogSaver;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Toolkit;

public sealed class LoggingTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BeingListedSwitchesAPrefixOnWhateverItsFlag()
    {
        // UIController is listed with a false flag and is still heard; QuestStatesEditor is
        // dropped because it is missing from the list.
        _host.Write("assets/DebugPrefix.yaml", "{kind: DebugPrefix, enabledPrefixes: [[false, UIController]]}");

        Debug.LogWarning(DebugPrefixEnum.UIController, "heard");
        Debug.LogWarning(DebugPrefixEnum.QuestStatesEditor, "dropped");

        Assert.Equal(["[UIController]: heard"], _host.Logged());
    }

    [Fact]
    public void AContextReachesTheListenersAsTheSubject()
    {
        var (node, subjects) = (new SceneNode(), new List<object?>());
        // The exception logged below is deliberate, so the host must not treat it as a failure.
        _host.ToleratesExceptions = true;
        Diorama.Log.Received += entry => subjects.Add(entry.Subject);

        Debug.LogErrorFormat(node, "{0} left", 2);
        Debug.LogException(new InvalidOperationException(), node);

        Assert.Equal([node, node], subjects);
    }

    [Fact]
    public void TheSaverWritesWhatItRecordedWhenTheGameCloses()
    {
        var saver = _host.Spawn("LogSaver: {enableLoggingOnDevBuild: true}").Require<LogSaver>();
        Debug.LogWarning("Мята");
        // Recording already runs through the YAML setting, so this call only produces a second
        // message, which is itself recorded.
        saver.SetLoggingEnabled(true);

        // Restarting closes the running game, and that is when the saver writes its file.
        _host.Restart();

        var file = Assert.Single(Directory.GetFiles(Path.Combine(_host.DataDirectory, "Logs"), "Log_2030-06-*.txt"));
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(file)[..3]);
        Assert.Equal(
            ["Мята 2", "Logging is already enabled! 3"],
            JObject.Parse(File.ReadAllText(file))["Logs"]!.Select(log => $"{log["Condition"]} {log["LogType"]}"));
    }

    [Fact]
    public void ASaverDeletesTheHalfWrittenLogsThatAKilledRunLeft()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_host.DataDirectory, "Logs")).FullName;
        // A finished log has no .tmp ending and must survive, even though its content here is just
        // as incomplete.
        foreach (var name in (string[])["Log_2030-06-01_10-00-00.txt", "Log_2030-06-01_10-00-00.txt.tmp", "Log_2030-06-02.txt.tmp"])
            File.WriteAllText(Path.Combine(folder, name), "{");

        _host.Spawn("LogSaver: {}");

        Assert.Equal(["Log_2030-06-01_10-00-00.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void ASaverThatNeverRecordedWritesNothing()
    {
        new SceneNode().Add<LogSaver>().DestroyNow();

        Assert.Equal(["Logging is already disabled!", "Can't find logs to write!"], _host.Logged());
    }
}
