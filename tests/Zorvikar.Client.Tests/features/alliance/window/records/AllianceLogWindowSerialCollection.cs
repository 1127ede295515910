namespace Zorvikar.Client.Tests.Features.Alliance.Window.Records;

/// <summary>The cases of the alliance log, run after the others, one at a time.</summary>
[CollectionDefinition(AllianceLogWindowTests.Serial, DisableParallelization = true)]
public sealed class AllianceLogWindowSerialCollection;
