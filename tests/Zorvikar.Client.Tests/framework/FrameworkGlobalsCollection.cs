namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// Tests that change or pump process-wide framework objects (the message queue, the logger's level and
/// sinks, the installed timer manager, the remote event log) run alone, one after another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkGlobalsCollection
{
    public const string Name = "Framework globals";
}
