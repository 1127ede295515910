namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // What the control sweep finds whose press changes nothing a player can tell and that no one has yet looked at,
    // by window key and the control's names below the window: each a control without its action, a control whose
    // action shows only in its own tint, or a press the sweep does not yet see land; each waits for a look that fixes
    // it or moves it to the list above with its reason. Neither found dead nor found doing something fails the sweep;
    // a control found dead and on no list does.
    private static readonly HashSet<string> NotYetLookedAt = new(StringComparer.Ordinal);
}
