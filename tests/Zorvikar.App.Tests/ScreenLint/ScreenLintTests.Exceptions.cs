namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // What the screen lint still finds, by its key (the player's case | the window key or HUD state | the widget's
    // path | the kind of fault). A fix takes its lines off in the same change; nothing is ever added.
    private static readonly HashSet<string> StillFound = new(StringComparer.Ordinal)
    {
    };
}
