namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// A partial type whose part in this file holds the clock type, named relative to the enclosing namespace, in a field
/// no code touches: CompiledReachesTests reads the reach back for this file alone, not for the type's other part.
/// </summary>
public sealed partial class CompiledFieldFixture
{
    public Framework.FakeClock? Clock;
}
