using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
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

    // A currency's picture paints its word ("Metal" beside an iron mine's stock): drawn at a text line's height it was
    // a plain square. The amount's icon, the lair's power as a mine's metal, is laid out as large as the top bar's.
    [Fact]
    public void TheAmountsIconIsDrawnAsLargeAsTheTopBarsCurrencyIconsWhereAPicturesWordReads()
    {
        header.SceneObject.SetActive(true);
        header.SetSelection(new Location("location", "camp") { Neutralize = true });
        _ = rig.Engine.StepUntil(() => header.valueIcon!.Sprite != null, maxFrames: 30);
        rig.Engine.StepFrames(2);

        Image icon = header.valueIcon!;
        Assert.True(icon.SceneObject.ActiveSelf, "the power picture stands beside the amount");
        Assert.Equal((HudCurrencyElement.IconSize, HudCurrencyElement.IconSize), (icon.RectTransform.Rect.Width, icon.RectTransform.Rect.Height));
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
