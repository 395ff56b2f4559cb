/*
 * Checks how the headless host turns an exception that the engine caught and logged into a test
 * failure. A probe throws while updating or while being destroyed, and the failure must surface
 * once, from the call in which it happened, or not at all when tolerated. The data directory must
 * be gone in either case.
 */
using System.IO;
using Diorama.Tests.Core;

namespace Diorama.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Theory]
    [InlineData("update", false, "step")]
    [InlineData("destroy", false, "close")]
    [InlineData("destroy", true, "")]
    public void AnExceptionThatTheEngineLoggedFailsTheStepOrTheCloseUnlessTolerated(string thrownIn, bool tolerates, string failed)
    {
        var host = new HeadlessHost(typeof(HeadlessHostTests)) { ToleratesExceptions = tolerates };
        new SceneNode("a").Add<LifecycleTests.Probe>(probe =>
        {
            if (thrownIn == "update") probe.Updating = () => throw new InvalidOperationException("boom");
            else probe.Destroying = () => throw new InvalidOperationException("boom");
        });

        var inStep = Record.Exception(() => host.Step());
        // Closing destroys the probe's node, which is what fires Destroying; a failure already
        // reported by the step must not be reported again here.
        var inClose = Record.Exception(host.Dispose);

        Assert.Equal(failed, $"{(inStep is null ? "" : "step")}{(inClose is null ? "" : "close")}");
        if ((inStep ?? inClose) is { } failure) Assert.Contains("InvalidOperationException: boom", failure.Message);
        Assert.False(Directory.Exists(host.DataDirectory));
    }
}
