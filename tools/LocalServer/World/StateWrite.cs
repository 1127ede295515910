namespace Zorvikar.LocalServer.World;

/// <summary>
/// One state about to be stored: the text it had, the text it gets, what wrote it, and the top-level keys the store
/// sets or takes out of the stored text (null when it writes the whole text).
/// </summary>
internal readonly record struct StateWrite(HeldState State, string Before, string After, string By, IReadOnlyList<string>? Keys);
