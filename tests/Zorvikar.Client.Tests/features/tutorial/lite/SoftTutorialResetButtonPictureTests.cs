using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>The guide's reset button over the shipped icons atlas.</summary>
public sealed class SoftTutorialResetButtonPictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // The button that abandons a guide shows its picture, not a plain coloured square.
    [Fact]
    public void TheResetButtonsMarkIsTheCancelPicture()
    {
        SoftTutorialIndicatorOverlay overlay = SoftTutorialIndicatorOverlay.Blueprint.Instantiate(new SceneObject("Tutorial Layer"));
        Image mark = overlay.resetButton!.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;

        Assert.True(rig.Engine.StepUntil(() => mark.Sprite != null, maxFrames: 30), "the mark's picture");
        Assert.Equal(SoftTutorialIndicatorOverlay.ResetSprite, mark.Sprite!.Name);
    }
}
