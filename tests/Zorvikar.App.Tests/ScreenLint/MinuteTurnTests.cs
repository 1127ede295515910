namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>When the walk's figure check waits for both sides to be past a minute's turn before it reads again.</summary>
public sealed class MinuteTurnTests
{
    private const long Minute = 60_000;
    private const long AMinuteOn = 1_000 * Minute;

    [Theory]
    [InlineData(30_000, 0, false)]          // mid-minute, no estimate yet
    [InlineData(30_000, 31_000, false)]     // both mid-minute, a second apart
    [InlineData(59_000, 0, true)]           // the server just before the turn
    [InlineData(1_000, 30_000, true)]       // the server just past it
    [InlineData(30_000, 59_500, true)]      // the estimate just before it
    [InlineData(56_000, Minute + 3_000, true)] // the estimate past a turn the server has not reached, both clear of it
    [InlineData(Minute + 3_000, 56_000, true)] // the estimate behind a turn the server has passed
    public void BothSidesMustStandClearOfTheSameTurn(long serverPast, long estimatePast, bool near)
    {
        long estimate = estimatePast == 0 ? 0 : AMinuteOn + estimatePast;
        Assert.Equal(near, ScreenLintTests.NearAMinutesTurn(AMinuteOn + serverPast, estimate));
    }
}
