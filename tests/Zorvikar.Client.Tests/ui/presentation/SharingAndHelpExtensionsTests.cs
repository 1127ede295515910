/*
 * Checks three small sets of rules: who may help with an alliance request, which notifications may
 * be shared, and how purchase styles and shop categories convert. IsShareable takes no player, so
 * the sharing tests log one in to a PlayerWorld and add the reports to that player's notifications
 * before asking. xUnit makes a new instance for each test case, so every case starts with its own
 * world, which Dispose ends.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class SharingAndHelpExtensionsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both values are pasted into the JSON as they are, so helpers must already be a valid array.
    /// With two dollar signs single braces stay literal and only the doubled ones are filled in.
    /// </summary>
    private AllianceHelpRequest Request(long asker, string helpers) => new(world.Read<AllianceHelpRequestMold>(
        $$"""{"subtype": "alliance_help_request", "target_subtype": "farm", "id": 5, "level": 3, "limit": 5, "player": {{asker}}, "helpers": {{helpers}}}"""));

    [Theory]
    [InlineData(false, "[]", true)]
    [InlineData(false, "[{\"player\": 8}]", true)]
    [InlineData(false, "[{\"player\": 8}, {\"player\": ME}]", false)]
    [InlineData(true, "[]", false)]
    public void AMemberCanHelpWithAnothersRequestOnlyOnce(bool ownRequest, string helpers, bool canHelp)
    {
        Player player = world.Login();
        // Id 8 stands for another player. The logged-in player's id is known only after the login,
        // so ME in the test data is replaced here, before the JSON is parsed.
        AllianceHelpRequest request = Request(ownRequest ? player.UniqueId : 8, helpers.Replace("ME", player.UniqueId.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

        Assert.Equal(canHelp, request.CanHelp(player, AllianceHelpRequest.AlreadyHelpedPredicate));
        Assert.False(request.CanHelp(null, AllianceHelpRequest.AlreadyHelpedPredicate));
    }

    private static Notification Hostile(long sentTime, string source)
    {
        var notification = new Notification(Notification.NotificationType, "march") { SentTime = sentTime };
        notification.SetData(["source"], [source]);
        notification.SetCategory(NotificationCategory.Hostile);
        return notification;
    }

    [Fact]
    public void OnlyAttackFightAndScoutReportsAmongTheFiftyNewestHostileOnesCanBeShared()
    {
        Player player = world.Login();
        // Sent times run from 1001 to 1051, so reports[1], sent at 1002, is the fiftieth newest
        // and reports[0] falls just outside.
        var reports = Enumerable.Range(1, 51).Select(i => Hostile(1000 + i, "attacked")).ToList();
        player.GetNotifications().AddRange(reports);

        Assert.True(reports[1].IsShareable());
        Assert.False(reports[0].IsShareable()); // the oldest is the 51st
        // Neither of these two is in the player's list, and both are sent later than everything in
        // it, so the source alone makes the difference.
        Assert.False(Hostile(5000, "interact_gather").IsShareable());
        Assert.True(Hostile(5000, "interact_scout").IsShareable());
    }

    [Fact]
    public void AReportSharingItsSentTimeWithOneBeyondTheFiftyNewestCannotBeShared()
    {
        Player player = world.Login();
        // These 49 newer reports leave one of the fifty places, and two reports sent at 1000
        // compete for it. Being added first does not win it for the tied one.
        var reports = Enumerable.Range(1, 49).Select(i => Hostile(2000 + i, "attacked")).ToList();
        Notification tied = Hostile(1000, "attacked");
        reports.Add(tied);
        reports.Add(Hostile(1000, "attacked"));
        player.GetNotifications().AddRange(reports);

        Assert.False(tied.IsShareable());
    }

    [Fact]
    public void APurchaseStyleAndShopCategoriesConvertToTheirKinds()
    {
        Assert.Equal(PurchaseType.QueueUnlock, new Purchase("purchase", "p") { Style = 1 }.GetPurchaseType());
        Assert.Equal("category_speedup", ShopCategoryTypeConverter.Get(ShopCategoryType.Speedup));
        // Gear does not survive a round trip: it is read from category_champion_equipment but
        // written as category_gear.
        Assert.Equal(ShopCategoryType.Gear, ShopCategoryTypeConverter.Get("category_champion_equipment"));
        Assert.Equal("category_gear", ShopCategoryTypeConverter.Get(ShopCategoryType.Gear));
        Assert.Equal(ShopCategoryType.FuelItem, ShopCategoryTypeConverter.Get("category_fuelitem"));
        Assert.Throws<ArgumentException>(() => ShopCategoryTypeConverter.Get(ShopCategoryType.Other));
    }
}
