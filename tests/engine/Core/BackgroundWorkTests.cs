/*
 * Follows background work from start to end: Pending holds while it runs, and a memory trim is
 * requested when it ends, even by an exception.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Core;

public class BackgroundWorkTests
{
    [Fact]
    public async Task Work_is_pending_while_it_runs_failing_or_not_and_asks_for_a_trim_when_it_ends()
    {
        // Both states are static, so earlier work must end and old requests be taken first.
        Assert.True(SpinWait.SpinUntil(() => !BackgroundWork.Pending, TimeSpan.FromSeconds(10)));
        MemoryTrim.TakeRequests();
        using var gate = new ManualResetEventSlim();
        // The gate keeps the work running until the checks are done.
        var work = BackgroundWork.Run(() =>
        {
            gate.Wait();
            return 7;
        });
        Assert.True(BackgroundWork.Pending);
        Assert.False(MemoryTrim.TakeRequests());
        gate.Set();
        Assert.Equal(7, await work);
        Assert.False(BackgroundWork.Pending);
        Assert.True(MemoryTrim.TakeRequests());
        Assert.False(MemoryTrim.TakeRequests());

        var failing = BackgroundWork.Run(() => throw new InvalidOperationException("broken"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.False(BackgroundWork.Pending);
        Assert.True(MemoryTrim.TakeRequests());
    }
}
