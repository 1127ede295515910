using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

/// <summary>A reward tile over the shipped icons atlas, given records with and without a picture.</summary>
public sealed class ItemTilePictureTests : IDisposable
{
    // The shipped icons atlas.
    private const string IconsAtlas = "5ba70d28253a0ee8cb473f5e2437ffc6";

    private readonly SpriteMapFixture rig = new();
    private readonly ItemQuantityComponent tile;
    private readonly IPanelContext context;

    public ItemTilePictureTests()
    {
        tile = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(new SceneObject("Row"));
        tile.SceneObject.SetActive(true);
        context = new EngineComponentContext(tile, new AssetTrackerSet(tile, isGlobal: false));
    }

    public void Dispose() => rig.Dispose();

    // The tile's background was drawn alone while the picture was on its way: a bare square in the store's row.
    [Fact]
    public void ANewTileIsDrawnOnlyWithItsPicture()
    {
        tile.Init(context, new Granted("speedup_1h"), null, true);

        for (int frame = 0; frame < 10; frame++)
        {
            Assert.False(tile.itemBackground!.Enabled && tile.itemIcon!.Sprite is null, $"the background without its picture at frame {frame}");
            rig.Frames(1);
        }

        Assert.Equal(("speedup_1h", true, true), (tile.itemIcon!.Sprite?.Name, tile.itemIcon.Enabled, tile.itemBackground!.Enabled));
    }

    // A reused tile kept the last record's picture when given one without a picture, shown or still on its way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReusedTileGivenARecordWithoutAPictureShowsNoneOfTheLastOnes(bool shownFirst)
    {
        tile.Init(context, new Granted("speedup_1h"), null, true);
        if (shownFirst)
        {
            Assert.True(rig.Engine.StepUntil(() => tile.itemIcon!.Sprite != null, maxFrames: 30), "the first record's picture");
        }

        tile.Init(context, new Granted(null), null, true);
        rig.Frames(10);

        Assert.Equal((null, false, true), (tile.itemIcon!.Sprite?.Name, tile.itemIcon.Enabled, tile.itemBackground!.Enabled));
    }

    // A record's late picture does not take the place of the next record's.
    [Fact]
    public void AReusedTileShowsTheLastRecordsPicture()
    {
        tile.Init(context, new Granted("speedup_1h"), null, true);
        tile.Init(context, new Granted("city_teleport"), null, true);

        rig.Frames(10);

        Assert.Equal("city_teleport", tile.itemIcon!.Sprite?.Name);
    }

    private sealed class Granted(string? picture) : IRewardable
    {
        private readonly SpriteRefClient? sprite = picture is null ? null : new SpriteRefClient { guid = IconsAtlas, name = picture, atlas = true };

        public string? GetDescription() => null;

        public string? GetName() => picture;

        public long GetQuantity() => 1;

        public void SetQuantity(long value)
        {
        }

        public SpriteRefClient? GetSprite() => sprite;

        public string GetDocumentType() => "item";

        public string? GetDocumentSubtype() => picture;

        public int GetRarity() => 0;
    }
}
