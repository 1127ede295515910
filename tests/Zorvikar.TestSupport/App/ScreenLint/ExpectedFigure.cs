namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// What a stated source says a window's figure must read: the numbers it holds, in the order it reads them (a
/// shortened "3.8K" holds to its last digit); the time left on a countdown; the time since a moment ("1d 8h ago");
/// a text of the data set as it stands (a name with a number in it); nothing at all (what the server no longer
/// offers); or a figure the game server does not hold, with what does hold it.
/// </summary>
public sealed record ExpectedFigure(ExpectedFigure.Kind Is, IReadOnlyList<decimal> Numbers, long Seconds, string? Words)
{
    public enum Kind
    {
        Numbers,
        Countdown,
        Since,
        Text,
        Gone,
        HeldElsewhere,
    }

    public static ExpectedFigure Of(params decimal[] numbers) => new(Kind.Numbers, numbers, 0, null);

    public static ExpectedFigure CountingDown(long secondsLeft) => new(Kind.Countdown, [], secondsLeft, null);

    public static ExpectedFigure Ago(long secondsSince) => new(Kind.Since, [], secondsSince, null);

    public static ExpectedFigure Reading(string text) => new(Kind.Text, [], 0, text);

    /// <summary>The figure must not be drawn: <paramref name="why"/> says what the server holds instead.</summary>
    public static ExpectedFigure NotShown(string why) => new(Kind.Gone, [], 0, why);

    /// <summary>A figure whose source is not the game server (the store's price of a product): <paramref name="where"/> names it.</summary>
    public static ExpectedFigure From(string where) => new(Kind.HeldElsewhere, [], 0, where);
}
