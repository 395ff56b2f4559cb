/*
 * Checks the objects a routine can wait for: callbacks, combinations of waits and pings. The tests
 * give the answers by hand and move the host's time, then look at whether the wait is done and
 * what it holds. Nothing here uses the real network, as a fake pinger takes the place of the
 * device.
 */
using System.Threading.Tasks;
using Zarn.CoroinueExtentions;

namespace Zarn.Tests;

public sealed class YieldInstructionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEngineRoutineWaitsForACombination()
    {
        var answer = new WaitForCallBack<int>();
        // The last callback is never given, so only the left side can end the wait, and that needs
        // both the answer and the second.
        var routine = Coroutine.Start([(answer & new WaitForSeconds(1)) | new WaitForCallBack()]);

        answer.GetCallBack(5);
        _host.Run(0.5f);
        Assert.Equal((true, 5), (routine.IsRunning, answer.Answer));

        // Takes the answer back, so the routine keeps waiting although its second has passed by
        // the next check.
        answer.Clear();
        _host.Run(1);
        Assert.Equal((true, 0), (routine.IsRunning, answer.Answer));

        answer.GetCallBack(6);
        _host.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void TheCombiningFunctionDecidesWhetherOneAnswerIsEnough()
    {
        var heard = 0;
        // The function receives whether each side has answered. With "and", the first answer runs
        // its extra action at once but does not end the wait.
        var both = new WaitForCallBack<int, string>((a, b) => a && b, additionalActionA: number => heard = number);

        both.GetCallBackA(3);
        Assert.Equal((false, 3), (both.IsDone, heard));
        both.GetCallBackB("b");
        Assert.Equal((true, 3, "b"), (both.IsDone, both.AnswerA, both.AnswerB));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, -1)]
    public void APingEndsWithItsTimeOrWithoutOne(bool isAnswered, int milliseconds)
    {
        var pinger = new Pinger();
        _host.World.SetDevice<IPinger>(pinger);
        var wait = new WaitForPing("192.0.2.1");
        Assert.False(wait.IsDone);

        // The clock moves before the answer arrives, so the ping took 100 milliseconds; a failed
        // one reports -1 whatever time has passed.
        _host.UtcNow += TimeSpan.FromMilliseconds(100);
        pinger.Answer.SetResult(isAnswered);

        Assert.Equal((true, milliseconds, "192.0.2.1"), (wait.IsDone, wait.time, wait.ip));
    }

    private sealed class Pinger : IPinger
    {
        /// <summary>
        /// Stays open until the test sets a result, which lets it look at the wait before the
        /// answer.
        /// </summary>
        public TaskCompletionSource<bool> Answer { get; } = new();

        public Task<bool> Send(string address, TimeSpan patience) => Answer.Task;
    }
}
