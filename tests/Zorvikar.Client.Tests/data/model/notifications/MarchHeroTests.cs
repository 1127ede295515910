/*
 * Checks how the hero and carrier of a march report derive level and power from the documents, and
 * how a full hero is made when the model has none with that uid. The objects are built directly,
 * without the parser, but they still need the world, which supplies the level tables and collects
 * the warnings.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Events.Network;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

public sealed class MarchHeroTests : IDisposable
{
    private const string Documents = """
        {"hero": {"_subtypes": {"general": {"levels": [{"xp_required": 0, "power": 10}, {"xp_required": 100, "power": 50}]}}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"power": 0}, {"power": 1000}]}}}}
        """;

    private readonly PushWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Levels count from 0 and follow the xp_required thresholds: 40 is below 100 and stays at
    /// level 0 with power 10, while 150 reaches level 1 with power 50.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 10)]
    [InlineData(150, 1, 50)]
    public void AHerosPowerIsThatOfTheDefaultHeroAtTheLevelItsExperienceGives(long xp, int level, long power)
    {
        var hero = new MarchHero(55, "Ada", xp, 3);

        Assert.Equal((level, power), (hero.GetLevel(), hero.GetPower()));
    }

    /// <summary>
    /// The table has levels 0 and 1, so level 7 gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(7, 0)]
    public void ACarriersPowerIsItsDocumentsAtItsLevelAndNothingOutsideTheTable(int level, long power) =>
        Assert.Equal(power, new MarchCarrier("ember_sprite", level).GetPower());

    [Theory]
    [InlineData(1001, "Bram", true)]
    [InlineData(0, null, false)]
    public void AHeroTheModelDoesNotKnowIsMadeFromTheReport(long ownerUid, string? ownerName, bool warn)
    {
        var hero = new MarchHero(55, "Ada", 150, 3, ownerUid, ownerName).CreateHero(warn);

        Assert.NotNull(hero);
        Assert.Equal((55L, "Ada", 3, 150L, 1), (hero.UniqueIdObject.UniqueId, hero.Name, hero.Icon, hero.Xp, hero.GetLevel()));
        Assert.Equal(ownerUid > 0 ? ownerUid : 0, hero.OwnerUniqueId);
        Assert.Equal(ownerName, hero.NetworkOwnerName);
        // The warning must appear when asked for and be absent otherwise; the hero is created in
        // both cases.
        Assert.Equal(warn, world.Log.Warnings.Contains("Unable to find hero, creating a hero from notification"));
    }
}
