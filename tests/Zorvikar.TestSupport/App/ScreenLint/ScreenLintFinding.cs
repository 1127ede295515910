namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// One fault a player would see: where (the player's case and the window key or HUD state), which widget (its path
/// under the window), what kind of fault, and what was seen (left out of the key, since it may hold a figure).
/// </summary>
public sealed record ScreenLintFinding(string Where, string Path, string Kind, string Seen)
{
    /// <summary>What the exception list names: stable from run to run.</summary>
    public string Key => Where + " | " + Path + " | " + Kind;

    /// <summary>The key on its own line, what was seen on the next, indented.</summary>
    public override string ToString() => Key + "\n        " + Seen;
}
