/*
 * Checks the event helpers: a throttler driven by time, dispatch by priority, a lock held by
 * several owners and a handler that runs once. Each test subscribes recorders, drives the helper
 * by hand and compares what was heard and in which order.
 */
using System.Runtime.CompilerServices;
using Zarn.Generic;
using Zarn.Generic.EventThrottling;

namespace Zarn.Tests;

public sealed class EventTests
{
    [Fact]
    public void AThrottlerDropsEventsUntilItsDelayHasAddedUp()
    {
        var throttler = new EventThrottler<int>(1);
        var heard = new List<int>();
        throttler.Dispatched += heard.Add;

        // Each round adds half of the delay of 1, so 0 and 1 are dropped, 2 passes and restarts
        // the count, and 4 is the next to pass.
        for (var i = 0; i < 6; i++)
        {
            throttler.HandleEvent(i);
            throttler.Update(0.5f);
        }

        Assert.Equal([2, 4], heard);
    }

    [Fact]
    public void HandlersRunByPriorityUntilOneTakesTheEvent()
    {
        var order = "";
        // Handlers without a priority run between -1 and 5, in order of subscription. The one
        // named c returns true, so "late" is not reached.
        Func<bool>? chain = [DispatchPriority(5)] () => Hear("late", takes: true);
        chain += () => Hear("b", takes: false);
        chain += () => Hear("c", takes: true);
        chain += [DispatchPriority(-1)] () => Hear("a", takes: false);

        Assert.True(chain.PriorityDispatch());
        Assert.Equal("abc", order);

        bool Hear(string name, bool takes)
        {
            order += name;
            return takes;
        }
    }

    [Fact]
    public void ALockOpensWhenItsLastLivingOwnerLetsGo()
    {
        var gate = new MultiLock();
        var changes = new List<bool>();
        gate.Changed += changes.Add;
        LockAndForget(gate);
        GC.Collect();

        // Both calls return whether the lock is now open. Locking twice with "a" counts once, so a
        // single Unlock releases it, and the collected owner no longer holds the lock.
        Assert.Equal([false, false, false], [gate.Lock("a"), gate.Lock("a"), gate.Lock("b")]);
        Assert.Equal([false, true], [gate.Unlock("a"), gate.Unlock("b")]);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void AOneShotHandlerIsGoneBeforeItRuns()
    {
        var heard = new List<int>();
        Action<int>? ring = null;
        // The handler is unsubscribed first, so ring is already null when the body raises it
        // again; hence the null-conditional call.
        ring += Once.Action<int>(handler => ring -= handler, number =>
        {
            heard.Add(number);
            if (number == 1) ring?.Invoke(2);
        });

        ring(1);

        Assert.Equal([1], heard);
    }

    /// <summary>
    /// Kept out of line so that no reference to the owner lingers in the caller's frame, where it
    /// could outlive GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LockAndForget(MultiLock gate) => gate.Lock(new object());
}
