namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    // Where the figures of the city's structures, troops, research, carriers and rewards come from.
    private static IReadOnlyList<FigureSource> CitySources =>
    [
    ];
}
