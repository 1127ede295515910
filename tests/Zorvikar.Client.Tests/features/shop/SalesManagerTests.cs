/*
 * Attaches a sales manager to a logged-in player's world and watches two things: the update_sales
 * commands it queues, and the answer of ShowSaleWindow. Events are invoked on the world and then
 * dispatched, after which Refreshes counts the matching commands. Purchase results share one
 * pending refresh, while a headquarters milestone forces its own. Offers are limited by the
 * world's clock, which the tests advance by hand.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Features.Shop;

/// <summary>The player's sales manager: which events ask the server for sales, and the hourly throttle of sale offers.</summary>
public sealed class SalesManagerTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly SalesManager sales = new();
    private readonly QueuedCommands sent;
    private readonly Player player;

    /// <summary>
    /// The login comes first because the command handler and the player depend on it. Commands
    /// queued up to that point are taken and dropped, so Refreshes counts what the test causes.
    /// </summary>
    public SalesManagerTests()
    {
        player = world.Login();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        sent = new QueuedCommands(world.Game);
        sent.Take();
        sales.Attach();
    }

    /// <summary>
    /// One test has already detached the manager by now, so Detach has to bear a second call.
    /// </summary>
    public void Dispose()
    {
        sales.Detach();
        world.Dispose();
    }

    private int Refreshes() => sent.Take().Count(command => command.Command == "/player/update_sales");

    /// <summary>
    /// No answer arrives between the two events, so the second one finds a refresh still pending
    /// and adds none, though its type differs.
    /// </summary>
    [Fact]
    public void TwoPurchaseResultsWhileTheFirstRefreshIsUnansweredSendOneRefresh()
    {
        world.Events.InvokePremiumShopEvent(new PremiumShopEventArgs(PremiumShopEventTypes.Purchase));
        world.Events.InvokePremiumShopEvent(new PremiumShopEventArgs(PremiumShopEventTypes.PurchaseForCosts));
        world.Dispatch();

        Assert.Equal(1, Refreshes());
    }

    /// <summary>
    /// At level 10 both events send a refresh, as a forced one does not wait for the pending
    /// answer. Level 30 sends none, so milestones are not simply multiples of ten.
    /// </summary>
    [Theory]
    [InlineData(StructureEventType.StructureConstructionCompleted, 10, 2)]
    [InlineData(StructureEventType.StructureInstantCompleted, 10, 2)]
    [InlineData(StructureEventType.StructureConstructionCompleted, 11, 0)]
    [InlineData(StructureEventType.StructureConstructionCompleted, 30, 0)]
    public void TheHeadquartersAtAMilestoneLevelForcesARefreshEachTime(StructureEventType type, int level, int refreshes)
    {
        var headquarters = new Structure("structure", "headquarters");
        headquarters.SetLevel(level);

        world.Events.InvokeStructureEvent(new StructureEventArgs(headquarters, type));
        world.Events.InvokeStructureEvent(new StructureEventArgs(headquarters, type));
        world.Dispatch();

        Assert.Equal(refreshes, Refreshes());
    }

    /// <summary>
    /// The second argument forces the offer. The first call shows it, the same call again is held
    /// back, the forced one passes, and after SalesDelaySeconds an unforced one passes too.
    /// </summary>
    [Fact]
    public void ASaleOfferShowsOnceAnHourUnlessForcedAndItsQueuedTurnOpensNothing()
    {
        player.GetSaleData().Add(new Zorvikar.Client.Data.Model.Shops.Sale("sale", "crate_sale") { TargetPurchase = "supply_crate" });

        Assert.True(sales.ShowSaleWindow(null, false, true));
        Assert.False(sales.ShowSaleWindow(null, false, true));
        Assert.True(sales.ShowSaleWindow(null, true, false));
        world.Tick(SalesManager.SalesDelaySeconds);
        Assert.True(sales.ShowSaleWindow(null, false, false));

        // A true result means the offer was accepted, not that a window is open: queue and
        // activity are both empty here.
        Assert.Equal(0, ActivityQueue.GetQueue()!.Count);
        Assert.False(ActivityManager.HasActivity());
    }

    /// <summary>
    /// Both calls are forced, which rules out the hourly limit as the cause of false. The log tells
    /// the two refusals apart: a warning when the player has no sales, an error once the manager is
    /// detached.
    /// </summary>
    [Fact]
    public void WithoutSalesOrOnceDetachedNoOfferShows()
    {
        Assert.False(sales.ShowSaleWindow(null, true, false));
        Assert.Contains("No sales present on the player", world.Log.Warnings);

        sales.Detach();

        Assert.False(sales.ShowSaleWindow(null, true, false));
        Assert.Contains("Sale triggered after destroy", world.Log.Errors);
    }
}
