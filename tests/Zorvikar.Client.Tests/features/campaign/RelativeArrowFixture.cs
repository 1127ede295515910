namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>
/// Names a type of the battle's tests relative to the enclosing namespace, the way a feature can name another's type
/// without writing the other's namespace: FeatureArrowTests reads the arrow back from the compiled code.
/// </summary>
internal static class RelativeArrowFixture
{
    public static bool IsBattleTest(object test) => test is Battle.WorkedBattleTests;
}
