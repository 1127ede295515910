/*
 * Measures a reward tile on screen to check that the amount's plate stays inside the tile and
 * clear of the picture, and that the picture gets the room back when no plate is shown. Tile
 * builds, sizes and fills a tile and steps the engine once; ScreenRect then puts its parts into
 * the same screen coordinates, so that they can be compared directly.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

/// <summary>A reward tile's picture and the plate its amount stands on.</summary>
public sealed class RewardTilePlateTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    // A placeholder's word broken over two lines reaches into the picture's lower corner, where the plate lay on it
    // and cut the word's second line ("Raze-vi" under "10").
    [Theory]
    [InlineData(10L)]
    [InlineData(1_500L)]
    [InlineData(2_000_000L)]
    public void ThePictureStandsAboveItsAmountsPlate(long amount)
    {
        ItemQuantityComponent tile = Tile(amount);

        Rect picture = ScreenRect(tile.itemIcon!.RectTransform);
        Rect plate = ScreenRect((RectTransform)tile.quantityContainer!.Transform);
        Rect whole = ScreenRect((RectTransform)tile.Transform);

        // The plate must really be showing, or the overlap check below would say nothing about a
        // visible amount.
        Assert.True(tile.quantityContainer.ActiveInHierarchy);
        Assert.True(!picture.Overlaps(plate), $"the plate {plate} lies on the picture {picture}");
        Assert.True(plate.X >= whole.X && plate.Y >= whole.Y && plate.XMax <= whole.XMax && plate.YMax <= whole.YMax, $"the plate {plate} stands past the tile {whole}");
    }

    [Fact]
    public void WithNoAmountToShowThePictureTakesTheWholeTile()
    {
        // An amount of 1 is not displayed by default, which is what hides the plate in this test.
        ItemQuantityComponent tile = Tile(1L);

        Rect picture = ScreenRect(tile.itemIcon!.RectTransform);
        Rect whole = ScreenRect((RectTransform)tile.Transform);

        Assert.False(tile.quantityContainer!.ActiveInHierarchy);
        // The range allows the picture a margin of up to a fifth of the tile but does not let it
        // spill over.
        Assert.InRange(picture.Height / whole.Height, 0.8f, 1f);
        Assert.InRange(picture.Width / whole.Width, 0.8f, 1f);
    }

    private ItemQuantityComponent Tile(long amount)
    {
        // Both anchors are then set to the same point, so SizeDelta is the tile's actual size and
        // does not depend on the parent.
        ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(screen.Layer.SceneObject);
        ((RectTransform)tile.Transform).WithAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)).SizeDelta = new Vector2(TooltipPanel.RewardSide, TooltipPanel.RewardSide);
        tile.SceneObject.SetActive(true);
        tile.SetQuantity(amount);
        // Layout runs during the step, so rectangles read before it could still have their old
        // sizes.
        screen.Engine.Step();
        return tile;
    }

    private static Rect ScreenRect(RectTransform rect) => RectTransformUtility.ScreenRect(rect, null);
}
