namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    // Where the figures of the shop's other shelves, the battle pass, the profile, the settings and the inbox's other parts come from.
    private static IReadOnlyList<FigureSource> AccountSources =>
    [
    ];
}
