namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    // Where the figures of the alliance's windows, its leaderboards and rallies come from.
    private static IReadOnlyList<FigureSource> AllianceSources =>
    [
    ];
}
