/*
 * Reads upgrade times, shared levels and requirements through SharedUpgradeUtils, using the common
 * city documents instead of documents of its own. The first two tests need only those documents
 * and, for times, a speed stat of the player. The last two also load the home city, because a
 * requirement is judged against what the city already has. Lookups that find nothing answer with 0
 * or null rather than throwing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Upgrade times and requirements of levels read from the documents and the shared level caches.</summary>
public sealed class UpgradeDocumentTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The player's speed divides the time: 600 / 1.5 = 400, but the plain 600 is returned when
    /// stats are not wanted. A level past the end, an unknown subtype and null all give 0.
    /// </summary>
    [Theory]
    [InlineData("headquarters", 2, false, 600)]
    [InlineData("headquarters", 2, true, 400)]
    [InlineData("barracks", 1, true, 20)]
    [InlineData("headquarters", 9, true, 0)]
    [InlineData("nothing", 1, true, 0)]
    [InlineData(null, 1, false, 0)]
    public void AStructureLevelsTimeComesFromItsDocumentAtThePlayersSpeed(string? subtype, int level, bool useStats, long seconds)
    {
        // Set for every case, so that the rows without stats show that the speed is really
        // ignored.
        world.Player.StatValues[SharedUpgradeUtils.StructureSpeedKey] = 1.5;

        Assert.Equal(seconds, SharedUpgradeUtils.GetStructureUpgradeTimeSeconds(subtype, level, useStats));
    }

    [Fact]
    public void TheSharedLevelOfAStructureIsTheCachedOneOrNone()
    {
        Assert.Equal("hq_2", SharedUpgradeUtils.GetStructureLevel("headquarters", 2)?.Subtype);
        // Levels outside the range, above or below, give null instead of an index error.
        Assert.Null(SharedUpgradeUtils.GetStructureLevel("headquarters", 4));
        Assert.Null(SharedUpgradeUtils.GetStructureLevel("headquarters", -1));
        Assert.Null(SharedUpgradeUtils.GetResearchLevel("nothing", 0));
    }

    [Fact]
    public void TheFirstRequirementNotMetOnTheWayUpIsNamed()
    {
        var home = world.City(CityDocuments.Home);
        var headquarters = MoldManager.Get()!.GetMold<StructureMold>("headquarters");

        // Null means that nothing is missing, so level 2 is within reach of this city.
        Assert.Null(SharedUpgradeUtils.GetMissingRequirement(world.Player, home, headquarters, 2));
        // Going one level higher brings in a farm requirement the city does not meet, and that
        // requirement itself is returned so a caller can name it.
        Assert.Equal("farm", SharedUpgradeUtils.GetMissingRequirement(world.Player, home, headquarters, 3)?.TargetSubtype);
    }

    [Fact]
    public void ALevelsRequirementsMustAllBeMetAndAMissingLevelFails()
    {
        var home = world.City(CityDocuments.Home);

        Assert.True(SharedUpgradeUtils.ValidateRequirements(world.Player, home, home.GetStructureByUid(1001)!));
        Assert.False(SharedUpgradeUtils.ValidateRequirements(world.Player, home, SharedUpgradeUtils.GetStructureLevel("headquarters", 3)));
        // The cast chooses the overload that takes a level, since a bare null would not say which
        // is meant. No level counts as not met.
        Assert.False(SharedUpgradeUtils.ValidateRequirements(world.Player, home, (Zorvikar.Client.Data.Model.IUpgradeLevel?)null));
    }
}
