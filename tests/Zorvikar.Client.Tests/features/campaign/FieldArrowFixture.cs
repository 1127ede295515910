namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>
/// Keeps a type of the battle's tests, named relative to the enclosing namespace, in a field that no code reads or
/// writes: a feature can hold another's type so without calling it, and FeatureArrowTests reads the arrow back from the
/// field's declaration.
/// </summary>
public sealed class FieldArrowFixture
{
    public Battle.WorkedBattleTests? Kept;
}
