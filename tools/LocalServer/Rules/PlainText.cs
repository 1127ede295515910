namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The check of a text a player has the server keep and show: no control character (NUL, ESC, a line break or
/// any other), which would end a line early or steer the terminal of whoever reads it.
/// </summary>
internal static class PlainText
{
    public static bool HasControl(string text) => text.Any(char.IsControl);
}
