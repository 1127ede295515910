namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    // Where the figures of the world map's windows, marches, campaigns and battles come from.
    private static IReadOnlyList<FigureSource> WorldSources =>
    [
    ];
}
