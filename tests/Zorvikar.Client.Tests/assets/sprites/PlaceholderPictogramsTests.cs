using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Sprites;

/// <summary>
/// The icons the game draws too small for a word, over the shipped catalogue: a cost's and the header's currencies,
/// the cost's time, the Free button's claim and a fighter's status effects show a picture of the thing, not its name.
/// </summary>
public sealed class PlaceholderPictogramsTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // At a cost's 20 pixels "Wood" came out in letters of 5, "Razevidi" of 4.7, a status effect's name of 2.7: each
    // shows its own picture, the same one wherever the sprite stands, and paints no word for the frame lint to judge.
    [Theory]
    [InlineData("currency1", PictogramPainter.Gem)]
    [InlineData("currency3", PictogramPainter.Wheat)]
    [InlineData("currency4", PictogramPainter.Ingot)]
    [InlineData("currency5", PictogramPainter.Log)]
    [InlineData("currency6", PictogramPainter.Bolt)]
    [InlineData("currency7", PictogramPainter.Gear)]
    [InlineData("icon_time", PictogramPainter.Clock)]
    [InlineData("icon_claim", PictogramPainter.Gift)]
    [InlineData("speedup_1h", PictogramPainter.Hourglass)]
    [InlineData("home_indicator", PictogramPainter.Globe)]
    [InlineData("ability_effect_blind", PictogramPainter.Eye)]
    [InlineData("ability_effect_freeze", "ability_effect_freeze")]
    public void ASmallThingsIconShowsItsPictureAndNoWord(string sprite, string pictogram)
    {
        rig.Registry();
        PlaceholderWords.Current.NameSprite(sprite, () => "Word");
        Image image = SpriteMapFixture.NewImage();

        AddressableUtils.LoadSprite(null, new SpriteImageQuery(image, rig.Icon(sprite)), rig.Tracker);
        rig.Frames();

        Assert.Equal(pictogram, PlaceholderPictograms.Of(sprite));
        Assert.Equal(sprite, image.Sprite?.Name);
        Assert.Null(image.Sprite!.PaintedText);
        Assert.Null(image.Sprite.Letters);
    }

    // A thing drawn large enough for its word keeps it.
    [Fact]
    public void AnIconOfAThingWithoutAPictureKeepsItsWord()
    {
        rig.Registry();
        PlaceholderWords.Current.NameSprite("hall_of_hunters", () => "Hall");
        Image image = SpriteMapFixture.NewImage();

        AddressableUtils.LoadSprite(null, new SpriteImageQuery(image, rig.Icon("hall_of_hunters")), rig.Tracker);
        rig.Frames();

        Assert.Null(PlaceholderPictograms.Of("hall_of_hunters"));
        Assert.Equal("Hall", image.Sprite?.PaintedText);
    }
}
