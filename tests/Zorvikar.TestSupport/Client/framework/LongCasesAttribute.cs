namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// The class's cases each take long (a whole play-through, every window of the game): in an assembly whose cases run
/// side by side they are started before the others, so that they end with the rest instead of running on alone after
/// it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LongCasesAttribute : Attribute
{
}
