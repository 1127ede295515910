/*
 * Checks that requirements are tested against a player and that levelable objects validate only
 * once a home city exists. Both parts start without a session, expect false, then call
 * StartSession and ask again. CountingLevelable records how often its next level is requested,
 * which reveals how far the validation got.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Utils;

public sealed class RequirementHelperTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The level of a server_time_gte requirement is the timestamp to reach. Server time equal to
    /// it is enough, and one second short is not.
    /// </summary>
    [Theory]
    [InlineData(Now, true)]
    [InlineData(Now + 1, false)]
    public void ARequirementHoldsForAPlayer(long since, bool met)
    {
        var mold = Parse<RequirementMold>("{\"subtype\": \"global\", \"target_subtype\": \"server_time_gte\", \"level\": " + since + "}");
        var requirement = ((Zorvikar.Client.Data.Model.Costs.Requirement?)mold)!;
        // Without a session the parameterless form has no player to check, so it is false even for
        // the row that is otherwise met.
        Assert.False(requirement.CheckRequirementMet());

        var player = world.StartSession();

        Assert.Equal(met, requirement.CheckRequirementMet());
        Assert.Equal(met, requirement.CheckRequirementMet(player));
        Assert.Equal(met, mold.CheckRequirementMet(player, null));
        Assert.False(requirement.CheckRequirementMet(null));
    }

    [Fact]
    public void WithoutAHomeCityTheNextLevelIsNotEvenAskedFor()
    {
        var levelable = new CountingLevelable();
        Assert.False(levelable.ValidateRequirements());

        world.StartSession();
        Assert.False(levelable.ValidateRequirements());
        Assert.Equal(0, levelable.NextLevelAsked);

        // Only now does validation reach GetNextLevel. The result is still false because that
        // returns null, so the counter is what tells this case from the earlier ones.
        world.Player!.HomeCity = new City("city", "home");
        Assert.False(levelable.ValidateRequirements());
        Assert.Equal(1, levelable.NextLevelAsked);
    }

    private sealed class CountingLevelable : ILevelable
    {
        public int NextLevelAsked { get; private set; }

        public int GetMaxLevel() => 0;

        public ILevel? GetLevelAt(int index) => null;

        public ILevel? GetCurrentLevel() => null;

        public ILevel? GetNextLevel()
        {
            NextLevelAsked++;
            return null;
        }

        public void LevelUp(bool wasInstant)
        {
        }
    }
}
