namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// The class's cases each take long (a whole play-through, every window of the game, a screen drawn by a program of its
/// own), or there are many of them one after another: they are started before the others (in an assembly whose cases
/// run side by side, each case; elsewhere the class's collection), so that they end with the rest instead of running on
/// alone after it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LongCasesAttribute : Attribute
{
}
