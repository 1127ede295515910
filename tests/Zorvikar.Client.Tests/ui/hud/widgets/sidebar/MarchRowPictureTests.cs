using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;

/// <summary>A march row of the field operations over the shipped common icons.</summary>
public sealed class MarchRowPictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public MarchRowPictureTests() => rig.Registry(SpriteResourceUtils.CommonIcons);

    public void Dispose() => rig.Dispose();

    // The button of a march on its way, which takes the camera to the march, was a blank square at the row's right.
    [Fact]
    public void AMarchRowsButtonShowsTheGoToPicture()
    {
        HudExpandedMarchComponent row = HudExpandedMarchComponent.Blueprint.Instantiate();
        row.SceneObject.SetActive(true);
        var march = new March("march", "march") { Intent = MarchIntent.Gather, Stage = MarchStage.Marching, StageStartTime = 0, StageCompleteTime = 600 };

        row.Init(march);
        rig.Frames();

        Assert.Equal("icon_arrow", row.buttonUI!.icon!.Sprite?.Name);
        Assert.True(row.buttonUI.icon.SceneObject.ActiveInHierarchy);
    }
}
