/*
 * Drives a HungTestWatch by hand: the tests feed it xUnit messages, set the clock it reads and
 * collect its reports in a list. Each test sets now first, because OnMessage and Check both act on
 * the time at the moment of the call. xUnit makes a new instance for each test, so the clock
 * starts at zero and both lists start empty.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

public sealed class HungTestWatchTests
{
    private readonly List<IMessageSinkMessage> passed = [];
    private readonly List<string> reports = [];
    private readonly HungTestWatch watch;
    private TimeSpan now;

    public HungTestWatchTests() => watch = new HungTestWatch(new RecordingSink(passed), () => now, reports.Add);

    [Fact]
    public void OnlyATestStillRunningAtTheLimitIsReportedAndEveryMessagePassesOn()
    {
        ITest quick = Test("quick"), stuck = Test("stuck"), late = Test("late");
        var sent = new List<IMessageSinkMessage>();
        void Send(IMessageSinkMessage message)
        {
            sent.Add(message);
            watch.OnMessage(message);
        }

        Send(new TestStarting(quick));
        Send(new TestStarting(stuck));
        Send(new DiagnosticMessage("between"));
        now = TimeSpan.FromMinutes(5);
        Send(new TestStarting(late));
        Send(new TestFinished(quick, 0.1m, ""));

        now = HungTestWatch.Limit - TimeSpan.FromSeconds(1);
        watch.Check();
        Assert.Empty(reports);

        // At the limit stuck has run 20 minutes, but late, started at minute 5, only 15. The last
        // message also came at minute 5, so the run as a whole has not been quiet long enough to
        // add a second report.
        now = HungTestWatch.Limit;
        watch.Check();
        string report = Assert.Single(reports);
        Assert.Contains("stuck (for 20 min)", report);
        Assert.DoesNotContain("quick", report);
        Assert.DoesNotContain("late", report);
        Assert.Equal(sent, passed);
    }

    [Fact]
    public void ATestThatFinishesIsForgotten()
    {
        ITest test = Test("done");
        watch.OnMessage(new TestStarting(test));
        // The clock reaches the limit before the test finishes, so a watch that still held the
        // test would report it in Check.
        now = HungTestWatch.Limit;
        watch.OnMessage(new TestPassed(test, 0.1m, ""));
        watch.OnMessage(new TestFinished(test, 0.1m, ""));

        watch.Check();

        Assert.Empty(reports);
    }

    [Fact]
    public void ARunThatHearsNothingForTheLimitIsReportedAndAMessageStartsItsQuietAgain()
    {
        now = HungTestWatch.Limit - TimeSpan.FromSeconds(1);
        watch.OnMessage(new DiagnosticMessage("a collection's fixture set up"));
        now = HungTestWatch.Limit;
        watch.Check();
        Assert.Empty(reports);

        // The last message came at 19:59, so at minute 40 the silence has lasted 20:01, past the
        // limit.
        now = HungTestWatch.Limit * 2;
        watch.Check();

        Assert.Contains("no test started or ended for 20 minutes", Assert.Single(reports));
    }

    /// <summary>
    /// The xUnit objects need a real method to wrap, but it is never run; tests are told apart in
    /// the reports by the display name.
    /// </summary>
    private static ITest Test(string name)
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(HungTestWatchTests).Assembly));
        var testClass = new TestClass(new TestCollection(assembly, null, "watched"), Reflector.Wrap(typeof(HungTestWatchTests)));
        var method = new TestMethod(testClass, Reflector.Wrap(typeof(HungTestWatchTests).GetMethod(nameof(ATestThatFinishesIsForgotten))!));
        return new XunitTest(new XunitTestCase(new NullMessageSink(), TestMethodDisplay.Method, TestMethodDisplayOptions.None, method), name);
    }

    private sealed class RecordingSink(List<IMessageSinkMessage> passed) : LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message)
        {
            passed.Add(message);
            return true;
        }
    }
}
