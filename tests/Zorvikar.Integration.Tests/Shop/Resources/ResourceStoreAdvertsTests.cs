using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Platform.Adverts;

namespace Zorvikar.Integration.Tests.Shop.Resources;

/// <summary>The resource store's pages on a device with the advert service and a video ready, whose adverts start as the program starts them.</summary>
public sealed class ResourceStoreAdvertsTests : IDisposable
{
    private readonly AdMediationStandIn adverts = new(new PlatformLogAdapter(), supported: true) { IsRewardedVideoAvailable = true };
    private readonly GameRig rig;

    public ResourceStoreAdvertsTests()
    {
        rig = GameRig.StartWithAdverts(adverts);
        // Starting the adverts takes a while after the client is up; a page opened sooner might be
        // built without its video entry.
        rig.Client.StepUntil(() => AdManager.Instance.IsInitialised, "the adverts started", TimeSpan.FromSeconds(10));
    }

    public void Dispose() => rig.Dispose();

    // A device with adverts: the entry leads the list, offering what the service says the placement gives, or 10.
    [Theory]
    [InlineData(null, 10)]
    [InlineData(25, 25)]
    public void WithAVideoReadyFuelOffersItFirstAndItsPlayButtonShowsItForTheFuelPlacement(int? placementReward, long offered)
    {
        // Null leaves the placement unset and gives the fallback of 10; 25 is set before the page
        // opens, so the entry is built with it.
        if (placementReward is { } reward)
        {
            adverts.SetPlacement(new AdPlacement(AdManager.PlacementFuel, "fuel", reward));
        }

        CurrencyResourceContainer list = Open(CurrencyType.Fuel).resourceStoreState!.container!;

        WatchAdComponent entry = Assert.IsType<WatchAdComponent>(list.scrollElements[0]);
        Assert.Equal(["currency10_500"], list.scrollElements.Skip(1).OfType<ResourceItemRow>().Select(row => row.item!.Subtype));
        // Being first in the list is not enough: the scene object must also be the first sibling,
        // which decides where it is drawn.
        Assert.Equal(0, entry.SceneObject.SiblingIndex);
        Assert.Equal(("currency10", offered), (entry.currencySubtype, entry.rewardAmount));
        Assert.StartsWith(offered + " ", entry.itemName!.Text);
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(entry.watchAdButton!.Button!) == null, "the play button clickable");
        rig.Client.Engine.Click(entry.watchAdButton!.Button!);
        // Exactly one video is asked for, and with the fuel placement as its first argument.
        Assert.Equal([AdManager.PlacementFuel], adverts.Calls.Where(call => call.Operation == "ShowRewardedVideo").Select(call => call.Arguments[0]));
    }

    [Fact]
    public void TheVideoEntryGoesWhenNoVideoIsLeftOrThePlacementIsCappedAndComesBackWithTheNextVideo()
    {
        CurrencyResourceContainer list = Open(CurrencyType.Stamina).resourceStoreState!.container!;
        WatchAdComponent entry = list.adComponent!;

        adverts.IsRewardedVideoAvailable = false;
        // The flag alone tells nobody; raising the event is what makes the open page look again.
        adverts.RaiseUnavailable();
        Assert.False(entry.SceneObject.ActiveSelf);

        adverts.IsRewardedVideoAvailable = true;
        adverts.RaiseAvailable();
        Assert.True(entry.SceneObject.ActiveSelf);
        // The same entry is shown again, not a second one built beside it.
        Assert.Same(entry, list.adComponent);

        adverts.Cap(AdManager.PlacementStamina);
        // A video is still ready here, so the entry can only be hidden because of the cap.
        adverts.RaiseAvailable();
        Assert.False(entry.SceneObject.ActiveSelf);
    }

    private CurrencyPanel Open(CurrencyType currency) => ResourceStoreWindow.Open(rig, currency);
}
