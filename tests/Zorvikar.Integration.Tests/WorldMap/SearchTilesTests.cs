using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The world's search window over the data set's categories: every picture a category's tile shows, its own and the
/// corner's (the currency gathered there, the rescue's, the raiders'), is a picture, never an empty square.
/// </summary>
public sealed class SearchTilesTests : IDisposable
{
    private readonly GameRig rig = Tutorial.World.WorldTutorialRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EachCategorysTileShowsItsPictureAndItsCornersIcon()
    {
        SearchPanel panel = OpenSearch();

        Assert.Contains(panel.NodeElements, tile => tile.resourceBackground!.SceneObject.ActiveSelf && tile.GetCategory()?.gather_currency_subtype == null);
        var shown = rig.Client.Engine.ShownGraphics();
        foreach (SearchNodeElement tile in panel.NodeElements)
        {
            foreach (Image picture in (Image[])[tile.locationImage!, tile.resourceIcon!])
            {
                bool drawn = shown.Any(graphic => ReferenceEquals(graphic.Graphic, picture));
                Assert.False(drawn && picture.ActiveSprite is null or { Name: Zorvikar.Engine.Assets.Sprites.PlaceholderSprites.FallbackName },
                    $"{tile.text!.Text}'s {picture.SceneObject.Name} is drawn without a picture of its own");
            }

            Assert.True(!tile.resourceBackground!.SceneObject.ActiveSelf || shown.Any(graphic => ReferenceEquals(graphic.Graphic, tile.resourceIcon)),
                $"{tile.text!.Text}'s corner is shown without its icon");
        }
    }

    // A tile's picture paints the category's own word ("Rai-ders") and its caption names it again below: the caption's
    // band and the corner's badge keep off the picture, and the badge is drawn as large as the top bar's currency
    // icons, where its word ("Metal", "At-tack") reads.
    [Fact]
    public void NoTilesCaptionOrCornerCoversItsPictureAndTheCornerIsDrawnAsLargeAsTheTopBarsIcons()
    {
        SearchPanel panel = OpenSearch();
        using DrawnFrame frame = rig.Client.Engine.RecordDrawing();
        rig.Client.StepFrames(1);

        foreach (SearchNodeElement tile in panel.NodeElements)
        {
            DrawnGraphic picture = Drawn(frame, tile.locationImage!);
            Assert.NotNull(picture.Sprite);
            DrawnGraphic whole = Drawn(frame, tile.backgroundImage!);
            float scale = whole.Rect.Width / SearchNodeElement.Width;
            foreach (Graphic cover in (Graphic[])[tile.text!, tile.bottomFade!, tile.resourceBackground!])
            {
                Rect over = Drawn(frame, cover).Rect;
                Assert.False(over.Overlaps(picture.Rect), $"{tile.text!.Text}'s {cover.SceneObject.Name} at {over} covers its picture at {picture.Rect}");
            }

            Rect corner = Drawn(frame, tile.resourceIcon!).Rect;
            Assert.True(MathF.Min(corner.Width, corner.Height) >= HudCurrencyElement.IconSize * scale - 0.5f,
                $"{tile.text!.Text}'s corner icon is drawn {corner.Width}x{corner.Height}, smaller than a top bar icon ({HudCurrencyElement.IconSize * scale})");
        }
    }

    private SearchPanel OpenSearch()
    {
        var result = WindowFactory.Instance!.GetSearchWindow()!.Value;
        var panel = (SearchPanel)result.contentPanel!;
        panel.Init();
        ActivityManager.Show(result.window, true);
        Settle(rig.Client);
        rig.Client.StepUntil(() => panel.IsReady, "the search window's category rows");
        rig.Client.StepFrames(30);
        return panel;
    }

    private static DrawnGraphic Drawn(DrawnFrame frame, Graphic graphic) =>
        frame.Drawn.LastOrDefault(d => ReferenceEquals(d.Graphic, graphic)) is { Graphic: not null } drawn
            ? drawn
            : throw new Xunit.Sdk.XunitException($"{graphic.SceneObject.Parent?.Name}'s {graphic.SceneObject.Name} is not drawn");
}
