using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.WorldMap.Actions;

/// <summary>The icon beside a location's amount, over the shipped icons atlas.</summary>
public sealed class LocationsInfoHeaderIconTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();
    private readonly WorldmapLocationsInfoHeader header;

    public LocationsInfoHeaderIconTests()
    {
        var root = new SceneObject("Panel");
        root.EnsureRectTransform();
        header = WorldmapLocationsInfoHeader.Blueprint.Instantiate(root);
    }

    public void Dispose() => rig.Dispose();

    // A lair's power stands beside the power picture; a tile whose currency has no picture shows no icon rather than a
    // plain square.
    [Theory]
    [InlineData(true, "power")]
    [InlineData(false, null)]
    public void TheAmountsIconIsALairsPowerAndNeverAnEmptySquare(bool lair, string? sprite)
    {
        header.SetSelection(lair ? new Location("location", "camp") { Neutralize = true } : Field());
        _ = rig.Engine.StepUntil(() => header.valueIcon!.Sprite != null, maxFrames: 30);

        Image icon = header.valueIcon!;
        Assert.Equal(sprite, icon.SceneObject.ActiveSelf ? icon.Sprite?.Name ?? "an empty square" : null);
    }

    private static Location Field()
    {
        var field = new Location("location", "food_field");
        var yield = new Currency(new CurrencyMold { name = "~food" }) { Subtype = "food" };
        yield.SetQuantity(3600);
        field.GetCurrenciesPerHour().Add(yield);
        return field;
    }
}
