using Zorvikar.Platform.Analytics;
using Zorvikar.Platform.Crash;

namespace Zorvikar.Platform.Tests;

/// <summary>A long run's reports leave a stand-in holding only its newest ones, oldest first; the log has them all.</summary>
public sealed class StandInBoundTests
{
    [Fact]
    public void TheCrashReporterKeepsItsNewestBreadcrumbsAndCalls()
    {
        var crash = new CrashReporterStandIn(NullPlatformLog.Instance);
        int sent = RecordingStandIn.KeptCalls + 10;

        for (int i = 0; i < sent; i++)
        {
            crash.Log("line " + i);
        }

        Assert.Equal(Enumerable.Range(sent - CrashReporterStandIn.KeptLines, CrashReporterStandIn.KeptLines).Select(i => "line " + i), crash.Lines);
        Assert.Equal(Enumerable.Range(sent - RecordingStandIn.KeptCalls, RecordingStandIn.KeptCalls).Select(i => $"Crash.Log(line {i})"), crash.Calls.Select(call => call.Text));
    }

    [Fact]
    public void AnalyticsKeepsItsNewestEventsAndRevenue()
    {
        var analytics = new ProductAnalyticsStandIn(NullPlatformLog.Instance);
        analytics.Initialize("key");
        // Three too many, so both lists must start at number 3. Each pass sends one event and one
        // revenue, and each list must still hold KeptReports of its own.
        int sent = ProductAnalyticsStandIn.KeptReports + 3;

        for (int i = 0; i < sent; i++)
        {
            analytics.LogEvent("event " + i);
            analytics.LogRevenue(new AnalyticsRevenue("product " + i, 1, 0.99, null, null, "USD", []));
        }

        Assert.Equal(Enumerable.Range(3, ProductAnalyticsStandIn.KeptReports).Select(i => "event " + i), analytics.Events.Select(e => e.Name));
        Assert.Equal(Enumerable.Range(3, ProductAnalyticsStandIn.KeptReports).Select(i => "product " + i), analytics.Revenues.Select(r => r.ProductId));
    }
}
