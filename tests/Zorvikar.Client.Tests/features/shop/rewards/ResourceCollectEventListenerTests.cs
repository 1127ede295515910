using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Shop.Rewards;

/// <summary>Which of the player's buffered currency changes become a collected-resource message, and of how much.</summary>
public sealed class ResourceCollectEventListenerTests : IDisposable
{
    private readonly PlayerWorld world = new("""{"currency": {"_subtypes": {"currency3": {"name": "Food"}}}}""");
    private readonly ResourceCollectEventListener listener = new(null);

    public ResourceCollectEventListenerTests()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"client": {"currency11_divisor": 10, "currency10_divisor": 10}}"""));
        world.Session.SetServerConfig(config);
        world.Login().CurrencySet.SetEventBuffer(new CurrencySetEventBuffer());
    }

    public void Dispose()
    {
        listener.End();
        world.Dispose();
    }

    // Stamina (currency11) and fuel (currency10) count tenths here; a tenth that carries the visible number over shows as one unit.
    [Theory]
    [InlineData("currency3", 250, 1250, 250)]
    [InlineData("currency3", 0, 1000, 0)]
    [InlineData("currency3", -40, 960, 0)]
    [InlineData("currency11", 4, 110, 10)]
    [InlineData("currency11", 4, 106, 0)]
    [InlineData("currency10", 25, 130, 25)]
    public void AGainShowsItsVisibleAmountAndALossOrAnUnseenFractionNothing(string subtype, long change, long result, long shown) =>
        Assert.Equal(shown, ResourceCollectEventListener.GetShownGain(subtype, change, result));

    [Theory]
    [InlineData(120, true)]
    [InlineData(-120, false)]
    public void AFlushedGainIsSentToTheMessagesAndALossIsNot(long change, bool sent)
    {
        CurrencySetEventBuffer? handed = null;
        ResourceCollectEventListener.CurrencySetEventBuffer += buffer => handed = buffer;
        listener.Start();

        handed!.Adjust(CurrencySource.Collect, "currency3", change, 1000);
        world.Dispatch();
        world.Dispatch();

        // No heads-up display here: a message that was sent finds no panel.
        Assert.Equal(sent, world.Log.Errors.Contains(ResourceCollectUtils.NoPanelError));
    }
}
