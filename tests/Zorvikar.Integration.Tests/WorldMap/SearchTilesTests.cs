using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Graphics;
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
        var result = WindowFactory.Instance!.GetSearchWindow()!.Value;
        var panel = (SearchPanel)result.contentPanel!;
        panel.Init();
        ActivityManager.Show(result.window, true);
        Settle(rig.Client);
        rig.Client.StepUntil(() => panel.IsReady, "the search window's category rows");
        rig.Client.StepFrames(30);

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
}
