namespace Zorvikar.LocalServer.World;

/// <summary>One state about to be stored: the text it had, the text it gets, and what wrote it.</summary>
internal readonly record struct StateWrite(HeldState State, string Before, string After, string By);
