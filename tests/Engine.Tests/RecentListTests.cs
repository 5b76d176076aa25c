/*
 * Checks that a fixed-size record discards the older half of its items when an Add finds it full,
 * and that no Add after the first allocates.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class RecentListTests
{
    [Fact]
    public void The_record_keeps_the_latest_items_drops_the_older_half_when_full_and_never_grows_once_started()
    {
        var record = new RecentList<int>(8);
        Assert.Empty(record);
        record.Add(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < 100; i++) record.Add(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 100 items through a record of 8: the older half went each time it was full.
        Assert.Equal(Enumerable.Range(92, 8), record.ToArray());
        // The record is full with 92 to 99, so 92 to 95 go before 100 joins.
        record.Add(100);
        Assert.Equal(new[] { 96, 97, 98, 99, 100 }, record.ToArray());
        Assert.Equal(100, record[4]);
        record.Clear();
        Assert.Empty(record);
    }
}
