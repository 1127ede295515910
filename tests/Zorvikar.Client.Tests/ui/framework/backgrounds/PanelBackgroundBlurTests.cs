/*
 * Checks the blurred still of the game that lies behind panels: how it is made for each memory
 * level, how long it is kept, and how a tap on it closes windows. The constructor builds a main
 * camera and a hidden blur layer on a 1280 by 720 headless engine and starts recording draw calls.
 * Tests set the memory level, call Enable or Disable, step the engine so that the work is done,
 * and then read the blur's texture, its image and the recorded blits. The tap test instead shows a
 * small window of its own and moves its presenter between animation states.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Framework.Backgrounds;

public sealed class PanelBackgroundBlurTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly GameManager manager = new();
    private readonly GameInformation information = new(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"));
    private readonly PanelBackgroundBlur blur;
    private readonly RecordingDrawContext drawn;
    private readonly Camera camera;

    public PanelBackgroundBlurTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(information);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
        engine.Resize(1280, 720);
        camera = new SceneObject("City Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var layer = new SceneObject("Blur");
        blur = layer.AddComponent<PanelBackgroundBlur>();
        blur.Image = new SceneObject("Blur Image").AddComponent<RawImage>();
        // The layer starts switched off, so each test's Enable has to bring it up.
        layer.SetActive(false);
        drawn = engine.Record();
        engine.Step();
    }

    public void Dispose()
    {
        manager.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Evaluated afresh on each use, so it reflects the calls recorded at that moment.
    /// </summary>
    private IEnumerable<Drawn3D> Blits => drawn.Calls3D.Where(call => call.Kind == Drawn3DKind.Blit);

    [Fact]
    public void OnALowMemoryDeviceTheFlatLayerFadesToWhiteWithoutAnyRenderTarget()
    {
        information.MemoryAvailability = MemoryAvailability.Low;
        // The pool is shared by the process, so the test compares with the count beforehand
        // instead of expecting zero.
        int temporaries = RenderTexture.TemporaryCount;

        blur.Enable(null, false, true);
        Assert.Equal(new Color(0f, 0f, 0f, 0.85f), blur.Image!.Color);
        engine.Step();
        // Runs a tenth of a second past the fade, so that the end colour is checked and not a
        // value on the way.
        engine.StepFor(PanelBackgroundBlur.DurationIn + 0.1);

        Assert.Null(blur.Texture);
        Assert.Empty(Blits);
        Assert.Equal(temporaries, RenderTexture.TemporaryCount);
        Assert.Equal(Color.White, blur.Image.Color);
        // The blur colour sits on the material, while the image's own colour is the one that
        // fades. That is why the image can end white without the layer looking white.
        Assert.Equal(PanelBackgroundBlur.BlurColor, blur.Image.Material!.GetColor(UiMaterial.ColorProperty));
        Assert.Equal(PanelBackgroundState.On, blur.State);
    }

    /// <summary>
    /// Of the 1280 by 720 screen, High keeps half of each side, 640 by 360; UltraHigh and Medium
    /// keep a quarter, 320 by 180.
    /// </summary>
    [Theory]
    [InlineData(MemoryAvailability.UltraHigh, 320, 180)]
    [InlineData(MemoryAvailability.High, 640, 360)]
    [InlineData(MemoryAvailability.Medium, 320, 180)]
    public void TheStillIsAFractionOfTheScreenAndBlursThroughEveryPassThenGivesItsTargetsBack(MemoryAvailability memory, int width, int height)
    {
        information.MemoryAvailability = memory;

        blur.Enable(null, false, false);
        engine.Step();

        Assert.Equal((width, height), (blur.Texture!.Width, blur.Texture.Height));
        Assert.Same(blur.Texture.ColorTexture, blur.Image!.Texture);
        // Pass 0 runs once, then passes 1 and 2 run as a pair, twice. The order is part of the
        // check.
        Assert.Equal([0, 1, 2, 1, 2], Blits.Where(call => call.Material!.Shader.Name == PanelBackgroundBlur.BlurShaderName).Select(call => call.Pass));
        Assert.Contains(Blits, call => ReferenceEquals(call.Target, blur.Texture));
        // Looks at every render texture a blit read or wrote, apart from the still itself, which
        // stays in use while shown. OfType drops sources and targets that are null or of another
        // type.
        Assert.All(Blits.SelectMany(call => new[] { call.Source, call.Target }).OfType<RenderTexture>().Where(target => target != blur.Texture),
            target => Assert.False(target.IsTemporaryInUse));
    }

    [Fact]
    public void AWindowReopenedWithinTwoSecondsKeepsOneStillAndALaterOneFindsItCleared()
    {
        information.MemoryAvailability = MemoryAvailability.Medium;
        blur.Enable(null, false, false);
        engine.Step();
        RenderTexture first = blur.Texture!;

        blur.Disable(false);
        // Less than the two seconds for which a disabled layer keeps its still, so the same
        // instance must come back.
        engine.StepFor(1.5);
        blur.Enable(null, false, false);
        engine.Step();
        Assert.Same(first, blur.Texture);

        blur.Disable(false);
        // The wait counts from the second Disable; 2.5 seconds is past the limit, and both the
        // blur and its image must let go of the texture.
        engine.StepFor(2.5);
        Assert.Null(blur.Texture);
        Assert.Null(blur.Image!.Texture);
    }

    [Fact]
    public void WithoutACameraNothingIsShownRatherThanAWhiteSheet()
    {
        information.MemoryAvailability = MemoryAvailability.Medium;
        // The camera is both disabled and no longer the main one, so it cannot be found either
        // way.
        camera.Enabled = false;
        camera.IsMain = false;

        blur.Enable(null, false, true);
        engine.StepFor(PanelBackgroundBlur.DurationIn + 0.1);

        // The image itself must be off, since one drawn without a texture would be a plain sheet.
        Assert.False(blur.Image!.Enabled);
        Assert.Null(blur.Texture);
    }

    [Fact]
    public void EnablingWhileOnTakesNoNewStill()
    {
        information.MemoryAvailability = MemoryAvailability.Medium;
        blur.Enable(null, false, false);
        engine.Step();
        RenderTexture still = blur.Texture!;

        // Other flags than the first call, to show that being on already is what prevents a new
        // still.
        blur.Enable(null, true, true);
        engine.Step();

        Assert.Same(still, blur.Texture);
        Assert.DoesNotContain(Blits, call => call.Material!.Shader.Name == PanelBackgroundBlur.BlurShaderName);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATapOnTheLayerClosesTheStackOnceTheWindowStopsMovingUnlessItRefuses(bool refuses, bool closes)
    {
        Movable window = new SceneObject("W").AddComponent<Movable>();
        window.SetPreventManualClose(refuses);
        window.SetPresenter(new StillPresenter(window));
        ActivityManager.Show(window, false);
        // Set after Show, so the window counts as moving when the first tap arrives, whatever
        // state showing it left behind.
        window.GetPresenter()!.SetAnimationState(PanelAnimState.Opening);

        blur.OnButtonClick();
        // Holds for both rows: even a window that allows closing stays while it moves.
        Assert.True(ActivityManager.HasActivity());

        window.GetPresenter()!.SetAnimationState(PanelAnimState.Idle);
        blur.OnButtonClick();
        Assert.Equal(closes, !ActivityManager.HasActivity());
    }

    private sealed class Movable : Window;

    /// <summary>
    /// Brings no background panel and has no animations to cancel, so the test sets the animation
    /// state by hand.
    /// </summary>
    private sealed class StillPresenter(IPanel panel) : CorePanelPresenter(panel)
    {
        public override CoreBackgroundPanel? CreateBackgroundPanel(Panel forPanel) => null;

        public override void CancelAnimationsInProgress(Panel forPanel)
        {
        }
    }
}
