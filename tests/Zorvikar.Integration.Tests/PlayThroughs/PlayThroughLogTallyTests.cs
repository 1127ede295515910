namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>Runs alone after the tests that run side by side, so that every play-through's log has been tallied by then.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayThroughLogTallyCollection
{
    public const string Name = "The clean log's tally";
}

/// <summary>The clean log's list holds no entry that no play-through's log matched, once all of them have run.</summary>
[Collection(PlayThroughLogTallyCollection.Name)]
public sealed class PlayThroughLogTallyTests
{
    [Fact]
    public void TheCleanLogAllowsNoLineThatNoPlayThroughLogged()
    {
        // A filtered run that left a play-through out cannot tell; the whole project's run can.
        if (PlayThroughLog.Unmatched(typeof(PlayThroughLogTallyTests).Assembly) is not { } unmatched)
        {
            return;
        }

        Assert.True(unmatched.Count == 0,
            "No play-through logged these allowed lines; take them off PlayThroughLog's list (tests/Zorvikar.Integration.Tests/PlayThroughs/PlayThroughLog.cs):\n"
            + string.Join("\n", unmatched));
    }
}
