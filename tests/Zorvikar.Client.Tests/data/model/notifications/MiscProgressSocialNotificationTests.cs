/*
 * Checks the parser's choice of class for the misc, progress and social families, then the
 * defaults of a few reports whose keys are missing. A report is chosen by two values, the family
 * given to Raw and the source pair, and the world is created without documents of its own. Tests
 * that read fields cast the result, so a wrong class fails at the cast.
 */
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Events.Network;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

public sealed class MiscProgressSocialNotificationTests : IDisposable
{
    private readonly PushWorld world = new();
    private readonly ZorvikNotificationParser parser = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The last row of each kind matters for the fallback: progress with rally and social with kick
    /// have no class of their own and must come back as exactly ProgressNotification and
    /// SocialNotification.
    /// </summary>
    [Theory]
    [InlineData("misc", "city_nuked", typeof(CityNukedMiscNotification))]
    [InlineData("misc", "title_revoked", typeof(TitleRevokedMiscNotification))]
    [InlineData("misc", "purchase", typeof(PurchaseNotification))]
    [InlineData("misc", "territory_node_units_dead", typeof(TerritoryUnitsDeadMiscNotification))]
    [InlineData("misc", "stationed_units_dead", typeof(StationedUnitsDeadMiscNotification))]
    [InlineData("misc", "hero_executed", typeof(HeroExecutedMiscNotification))]
    [InlineData("misc", "hero_revived", typeof(HeroRevivedMiscNotification))]
    [InlineData("misc", "drone_returned", typeof(DroneReturnedMiscNotification))]
    [InlineData("social", "ally_rescue", typeof(AllyRescueSocialNotification))]
    [InlineData("progress", "hero_levelup", typeof(HeroLevelupProgressNotification))]
    [InlineData("progress", "structure_demolish", typeof(StructureDemolishProgressNotification))]
    [InlineData("progress", "production_complete", typeof(ProductionCompleteProgressNotification))]
    [InlineData("progress", "rally", typeof(ProgressNotification))]
    [InlineData("social", "invite", typeof(InviteSocialNotification))]
    [InlineData("social", "demote", typeof(DemoteSocialNotification))]
    [InlineData("social", "kick", typeof(SocialNotification))]
    public void EachSourceIsReadIntoItsOwnClassAndTheRestIntoTheFamilys(string subtype, string source, Type expected)
    {
        Assert.IsType(expected, parser.Create(Raw(subtype, ("source", source))));
    }

    [Fact]
    public void AnAllyUpgradeReadsTheOutpostCellAndFindsNoStructureThePlayerDoesNotOwn()
    {
        var upgrade = (AllyUpgradeSocialNotification)parser.Create(Raw("social", ("source", "ally_upgrade"),
            ("structure_uid", "991"), ("structure_subtype", "forge"), ("city_x", "12"), ("city_y", "34")));
        Assert.Equal((991L, "forge", 12, 34), (upgrade.structureUid, upgrade.stuctureSubtypeString, upgrade.outpostX, upgrade.outpostY));
        // The uid and subtype are kept from the report, but the structure itself is looked up
        // among the player's own. 991 is not there, so callers must expect null.
        Assert.Null(upgrade.structure);
    }

    [Fact]
    public void AHeroLevelWithoutAnIconHasIconZeroAndATitleRevokeWithoutAPlayerHasNone()
    {
        var level = (HeroLevelupProgressNotification)parser.Create(Raw("progress", ("source", "hero_levelup"), ("uid", "5"), ("level", "9")));
        // The missing icon becomes 0, not null, so it cannot be told apart from an icon sent as 0.
        Assert.Equal((5L, 0L, 9L), (level.heroUid, level.heroIcon, level.level));

        var revoked = (TitleRevokedMiscNotification)parser.Create(Raw("misc", ("source", "title_revoked"), ("title_subtype", "warlord")));
        // Here the missing number stays null, which lets a reader tell that no player was named.
        Assert.Equal((null, "warlord"), (revoked.playerUid, revoked.titleSubtype));
    }
}
