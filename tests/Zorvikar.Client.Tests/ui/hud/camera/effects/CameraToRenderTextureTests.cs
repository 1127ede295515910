/*
 * Checks a component that renders a camera into a texture and shows it in a UI image. Panel builds
 * the image and the camera node and activates the node last, after which the tests step the engine
 * to let the set-up proceed. The texture appears first and the image becomes visible afterwards,
 * so the order of frames matters. An image without a size holds the set-up back until it gets one.
 */
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Ui.Hud.Camera.Effects;

public sealed class CameraToRenderTextureTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheTextureTakesTheImagesSizeTimesTheMultiplierAndShowsAfterItsFirstFrame()
    {
        var (target, image) = Panel(300f, 200f, 0.5f);

        // The first frame creates the texture at 300 * 0.5 by 200 * 0.5 and hands it to the image;
        // visibility is checked only after the second.
        engine.Step();
        Assert.Equal((150, 100), (target.Camera!.TargetTexture!.Width, target.Camera.TargetTexture.Height));
        Assert.Same(target.Camera.TargetTexture.ColorTexture, image.Texture);

        engine.Step();
        Assert.True(image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnUnsizedImageKeepsTheSetUpWaitingWithTheCameraOnAndTheImageHidden()
    {
        var (target, image) = Panel(0f, 0f, 1f);

        // Several frames pass to show that the set-up keeps waiting and neither gives up nor
        // creates an empty texture.
        engine.StepFrames(5);
        Assert.True(target.Camera!.Enabled);
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.Null(target.Camera.TargetTexture);

        image.RectTransform.SizeDelta = new System.Numerics.Vector2(64f, 32f);
        engine.StepFrames(3);
        Assert.Equal((64, 32), (target.Camera.TargetTexture!.Width, target.Camera.TargetTexture.Height));
        Assert.True(image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AResizeToACollapsedRectangleKeepsTheOldTextureAndDisablingFreesIt()
    {
        var (target, image) = Panel(100f, 100f, 1f);
        engine.StepFrames(2);
        var texture = target.Camera!.TargetTexture;

        // A zero-sized rectangle cannot give a usable texture, so the resize is skipped and the
        // same object stays in place.
        image.RectTransform.SizeDelta = System.Numerics.Vector2.Zero;
        engine.Step();
        target.ResizeRenderTexture();
        Assert.Same(texture, target.Camera.TargetTexture);

        image.RectTransform.SizeDelta = new System.Numerics.Vector2(40f, 20f);
        engine.Step();
        target.ResizeRenderTexture();
        Assert.Equal(40, target.Camera.TargetTexture!.Width);

        // Disabling acts at once, without a step: the camera lets go of its texture and the image
        // is hidden.
        target.Enabled = false;
        Assert.Null(target.Camera.TargetTexture);
        Assert.False(image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCameraIsOffUntilTheComponentIsEnabled()
    {
        var node = new SceneObject("Display Camera");
        node.SetActive(false);
        var camera = node.AddComponent<EngineCamera>();
        var target = node.AddComponent<CameraToRenderTexture>();
        target.Enabled = false;
        node.SetActive(true);

        // The test never touches the camera's own Enabled flag, so the disabled component beside
        // it must be what keeps it off.
        Assert.False(camera.Enabled);
    }

    private (CameraToRenderTexture Target, RawImage Image) Panel(float width, float height, float multiplier)
    {
        var canvas = UiObjects.Create<Canvas>("Panel");
        var image = UiObjects.Create<RawImage>("Display", canvas.Transform);
        image.RectTransform.SizeDelta = new System.Numerics.Vector2(width, height);
        var node = new SceneObject("Display Camera");
        // Inactive until the image and multiplier are assigned, because activation starts the
        // set-up that reads them.
        node.SetActive(false);
        node.AddComponent<EngineCamera>();
        var target = node.AddComponent<CameraToRenderTexture>();
        target.rawImage = image;
        target.resolutionMultiplier = multiplier;
        node.SetActive(true);
        return (target, image);
    }
}
