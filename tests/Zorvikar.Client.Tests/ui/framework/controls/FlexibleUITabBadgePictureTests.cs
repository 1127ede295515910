using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

/// <summary>A notification tab's badge over the shipped atlases.</summary>
public sealed class FlexibleUITabBadgePictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // The items window shows a category's badge bare, without a count, for items not looked at yet: it was a plain
    // red square, a picture missing where one belongs.
    [Fact]
    public void ABadgeShownWithoutItsCountIsAPicture()
    {
        FlexibleUITab tab = FlexibleUITab.NotificationTabBlueprint.Instantiate(new SceneObject("Tabs"));
        tab.SceneObject.SetActive(true);

        tab.SetNotificationIndicator(true, false);

        Image dot = tab.hudNotification!.image!;
        Assert.True(rig.Engine.StepUntil(() => dot.Sprite != null && dot.Enabled, maxFrames: 30), "the badge's picture");
        Assert.Equal(MarkSprites.Chip, dot.Sprite!.Name);
        Assert.Equal(UiTheme.Default.Palette.Error, dot.Color);
        Assert.False(tab.hudNotification.text!.Enabled);
    }

    // The bare badge filled its whole square and read as an empty red box: it is a small round dot at the badge's
    // centre, its corners meeting; given a count again, it fills its square to hold it.
    [Fact]
    public void ABadgeShownWithoutItsCountIsASmallRoundDotAndACountWidensItAgain()
    {
        FlexibleUITab tab = FlexibleUITab.NotificationTabBlueprint.Instantiate(new SceneObject("Tabs"));
        tab.SceneObject.SetActive(true);

        tab.SetNotificationIndicator(true, false);

        Image dot = tab.hudNotification!.image!;
        Assert.True(rig.Engine.StepUntil(() => dot.Sprite != null && dot.Enabled, maxFrames: 30), "the badge's picture");
        Assert.Equal(new Vector2(FlexibleUITab.BareBadgeSide, FlexibleUITab.BareBadgeSide), dot.RectTransform.Rect.Size);
        Assert.True(FlexibleUITab.BareBadgeSide < FlexibleUITab.BadgeSide / 2f, "the dot stands well inside the badge's slot");
        Assert.Equal(FlexibleUITab.BareBadgeSide / 2f, dot.Sprite!.Border.X / dot.PixelsPerUnitMultiplier, 3);
        Assert.Equal(ImageType.Sliced, dot.Type);

        tab.SetNotificationCount(5);
        rig.Engine.StepFrames(2);

        Assert.Equal(new Vector2(FlexibleUITab.BadgeSide, FlexibleUITab.BadgeSide), dot.RectTransform.Rect.Size);
        Assert.Equal("5", tab.hudNotification.text!.Text);
        Assert.True(tab.hudNotification.text.Enabled);
    }
}
