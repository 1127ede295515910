namespace Zorvikar.Integration.Tests.Network;

/// <summary>The client's message queue and settings are process-wide, so tests against the local server run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalServerCollection
{
    public const string Name = "Client against the local server";
}
