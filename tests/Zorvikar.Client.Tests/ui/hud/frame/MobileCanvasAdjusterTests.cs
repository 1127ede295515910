/*
 * Checks how the canvas adjuster turns screen size and safe area into margins, scaler settings,
 * sliding borders and object depth. The constructor builds a game canvas with a scaler and
 * registers its scene with the manager. Place then resizes the engine's screen and puts an
 * adjuster under that canvas, optionally with a simulated safe area. Border tests go through
 * PlaceHud, which adds a live mobile HUD, and open and close activities while stepping engine
 * time. The order is always screen size first, then adjuster, then HUD, since each is set up
 * against the one before.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Stack;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

public sealed class MobileCanvasAdjusterTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly List<string> journal = [];
    private readonly CanvasScaler scaler;
    private readonly RectTransform canvasRoot;

    public MobileCanvasAdjusterTests()
    {
        GameClient.SetManager(manager);
        // The border test opens and closes windows through ActivityManager, so a presenter has to
        // be in place before any test body runs.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
        canvasRoot = UiObjects.Create("Game Canvas");
        // The root stays inactive until the scaler is set and the scene knows its canvas, so its
        // components wake up fully configured.
        canvasRoot.SceneObject.SetActive(false);
        Canvas canvas = canvasRoot.SceneObject.AddComponent<Canvas>();
        scaler = canvasRoot.SceneObject.AddComponent<CanvasScaler>();
        // This is the canvas's own match, the value the square-screen test expects to get back
        // after it has been overridden with 0.
        scaler.MatchWidthOrHeight = 1f;
        GameScene scene = canvasRoot.SceneObject.AddComponent<GameScene>();
        scene.SceneCanvas = canvas;
        canvasRoot.SceneObject.SetActive(true);
        manager.GetSceneManager().SetScene(scene);
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Theory]
    [InlineData(1920, 1080, 16f, 9f)]
    [InlineData(2400, 1080, 20f, 9f)]
    [InlineData(2048, 1536, 4f, 3f)]
    [InlineData(2560, 1600, 8f, 5f)]
    public void TheAspectRatioIsTheSmallestWholePair(int width, int height, float w, float h)
    {
        // Both sides are divided by their greatest common divisor: 2400 and 1080 share 120, giving
        // 20:9, and 2560 and 1600 share 320, giving 8:5 rather than the familiar 16:10.
        Assert.Equal((w, h), MobileCanvasAdjuster.GetAspectRatio(width, height));
    }

    [Fact]
    public void ACallbackWaitingForTheAdjusterRunsOnceWhenItIsMadeAndOneAfterwardsAtOnce()
    {
        var heard = new List<string>();
        // Registered while no adjuster exists, so it must wait. The empty list below would fail if
        // an instance were left over from an earlier test.
        MobileCanvasAdjuster.OnCanvasAdjusterInit(_ => heard.Add("early"));
        Assert.Empty(heard);

        MobileCanvasAdjuster adjuster = Place(1920, 1080);
        MobileCanvasAdjuster.OnCanvasAdjusterInit(made => heard.Add(made == adjuster ? "late" : "other"));
        // Assigning the same instance again must not replay the waiting callback, so "early" may
        // appear only once in the list.
        MobileCanvasAdjuster.Instance = adjuster;

        Assert.Equal(["early", "late"], heard);
    }

    [Theory]
    [InlineData(2400, 1080, 25f, 25f)]
    [InlineData(1920, 1080, 0f, 0f)]
    public void AScreenWithoutASafeAreaGetsSmallMarginsOnlyWhenWiderThanTwoToOne(int width, int height, float left, float right)
    {
        // With no safe area given, the shape decides: 2400 / 1080 is about 2.22 and earns 25 on
        // each side, while 1920 / 1080 is about 1.78 and earns none.
        MobileCanvasAdjuster adjuster = Place(width, height);
        RectTransform rect = UiObjects.Create("Root", canvasRoot);

        adjuster.ApplySafeAreaOffsets(rect);

        Assert.Equal((left, right), (adjuster.OffsetLeft, adjuster.OffsetRight));
        Assert.Equal(new Vector2(left, 0f), rect.OffsetMin);
        // OffsetMax is measured from the upper right corner, so an inset from the right is
        // negative.
        Assert.Equal(new Vector2(-right, 0f), rect.OffsetMax);
    }

    [Fact]
    public void ASafeAreaBecomesTheMarginsAndUndoingReachesBackToTheEdges()
    {
        // The area starts at 30 and is 2330 wide, so it ends at 2360, 40 short of the screen's
        // 2400. The margins are therefore 30 and 40, unequal so that swapped sides would show.
        MobileCanvasAdjuster adjuster = Place(2400, 1080, new Rect(30f, 0f, 2400f - 70f, 1080f));
        RectTransform inset = UiObjects.Create("Root", canvasRoot);
        // A child of the inset rect, so reaching the screen's edges means growing past its parent
        // by the same 30 and 40.
        RectTransform background = UiObjects.Create("Background", inset);

        adjuster.ApplySafeAreaOffsets(inset);
        adjuster.UndoSafeAreaOffsets(background);

        Assert.Equal((new Vector2(30f, 0f), new Vector2(-40f, 0f)), (inset.OffsetMin, inset.OffsetMax));
        Assert.Equal((new Vector2(-30f, 0f), new Vector2(40f, 0f)), (background.OffsetMin, background.OffsetMax));
    }

    [Fact]
    public void ANullRectIsWarnedAboutAndChangesNothing()
    {
        MobileCanvasAdjuster adjuster = Place(1920, 1080);
        using LogCapture log = LogCapture.Start();

        // Applying and undoing share one warning text, which is why the same message is counted
        // twice below.
        adjuster.ApplySafeAreaOffsets(null);
        adjuster.UndoSafeAreaOffsets(null);

        Assert.Equal(2, log.Warnings.Count(w => w == "Rect transform was null when trying to apply safe area offsets"));
    }

    [Fact]
    public void ASquareScreenMatchesWidthAndAWideOneGetsTheCanvasOwnMatchBack()
    {
        // 4:3 is narrow enough for the scaler to switch to matching width, that is 0.
        MobileCanvasAdjuster adjuster = Place(2048, 1536);
        RectTransform rect = UiObjects.Create("Root", canvasRoot);
        adjuster.ApplySafeAreaOffsets(rect);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);

        process.Engine.Resize(1920, 1080);
        // The step after the resize mirrors Place, so that the adjuster works from the new screen
        // size.
        process.Engine.Step();
        adjuster.ApplySafeAreaOffsets(rect);

        Assert.Equal(1f, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void APopupLeavesTheBordersHiddenAWindowSlidesThemInAndClosingTheLastFadesThemOut()
    {
        (MobileCanvasAdjuster adjuster, Image left, Image right) = PlaceHud();
        Assert.False(left.SceneObject.ActiveSelf || right.SceneObject.ActiveSelf);

        // The popup is shown and closed first, while the borders are still hidden. Only then can
        // the window be seen to be what brings them in.
        ActivityManager.Show(StackProbe.Make("Popup", journal), PanelType.Popup, true);
        Assert.False(left.SceneObject.ActiveSelf || right.SceneObject.ActiveSelf);
        ActivityManager.Close(false);

        ActivityManager.Show(StackProbe.Make("Window", journal), true);
        Assert.True(left.SceneObject.ActiveSelf && right.SceneObject.ActiveSelf);
        // Read before any engine time passes, so this is the start of the slide: each border sits
        // one margin outside its resting place, 30 to the left and 40 to the right.
        Assert.Equal((-30f, 40f), (left.Transform.LocalPosition.X, right.Transform.LocalPosition.X));
        Assert.Equal(0.5f, adjuster.CurrentBorderAnimation!.Duration, 3);
        // Slightly longer than the 0.5 second slide, so both borders have come to rest at 0.
        process.Engine.StepFor(0.55);
        Assert.Equal((0f, 0f), (left.Transform.LocalPosition.X, right.Transform.LocalPosition.X));
        // The margin's width ends up in the border's Y size, not its X size.
        Assert.Equal((30f, 40f), (((RectTransform)left.Transform).SizeDelta.Y, ((RectTransform)right.Transform).SizeDelta.Y));

        ActivityManager.Close(false);
        Assert.Equal(0.45f, adjuster.CurrentBorderAnimation!.Duration, 3);
        // 0.2 of 0.45 seconds leaves the fade part way, so the border is still active with an
        // alpha strictly between 0 and 1. The further 0.3 makes 0.5 in all, past the end, where
        // the objects are switched off.
        process.Engine.StepFor(0.2);
        Assert.True(left.SceneObject.ActiveSelf);
        Assert.InRange(left.Color.A, 0.01f, 0.99f);
        process.Engine.StepFor(0.3);

        Assert.False(left.SceneObject.ActiveSelf || right.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ItsMarginsLiftTheMainMenuLayersAndLetTheWindowBackgroundsReachTheEdges()
    {
        // This area also starts 20 above the bottom edge, which gives the menu layer something to
        // be lifted by. The expected lift is 25, so it is not the bare inset.
        MobileCanvasAdjuster adjuster = Place(2400, 1080, new Rect(30f, 20f, 2400f - 70f, 1060f));
        MobileHud hud = NewHud();
        RectTransform front = UiObjects.Create("In Front Main Menu", canvasRoot);
        RectTransform background = UiObjects.Create("Panel Background", canvasRoot);
        hud.inFrontMainMenuTransform = front.SceneObject;
        hud.panelBackground = background.SceneObject.AddComponent<PanelBackground>();
        // Taken before the call because the lift is added to the offset the layer already has.
        float frontBottom = front.OffsetMin.Y;

        adjuster.ApplyOffsetsForHud(hud);

        Assert.Equal(frontBottom + 25f, front.OffsetMin.Y);
        // Only the sides are extended; the bottom inset leaves the background's vertical offsets
        // at 0.
        Assert.Equal((new Vector2(-30f, 0f), new Vector2(40f, 0f)), (background.OffsetMin, background.OffsetMax));
    }

    [Fact]
    public void MarginsGivenByHandInsetTheAdjustersOwnRectBySides()
    {
        MobileCanvasAdjuster adjuster = Place(1920, 1080);
        // The adjuster was made on a plain scene object, and the margins are read back from a
        // RectTransform on it.
        adjuster.SceneObject.EnsureRectTransform();

        // The arguments run left, right, bottom, top. All four are recorded, but only 12 and 18
        // reach the rect, whose vertical offsets stay 0.
        adjuster.ShrinkPlayableArea(12f, 18f, 30f, 40f);

        var rect = adjuster.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal((new Vector2(12f, 0f), new Vector2(-18f, 0f)), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal((12f, 18f, 30f, 40f), (adjuster.OffsetLeft, adjuster.OffsetRight, adjuster.OffsetBottom, adjuster.OffsetTop));
    }

    // At the engine's 96 DPI a 1920 × 1080 window is a 23-inch screen, 480 × 320 a 6-inch one.
    [Theory]
    [InlineData(1920, 1080, 2560f, 1440f)]
    [InlineData(480, 320, 1920f, 1080f)]
    public void TheReferenceResolutionFollowsTheScreensDiagonal(int width, int height, float referenceWidth, float referenceHeight)
    {
        MobileCanvasAdjuster adjuster = Place(width, height);

        adjuster.ScaleOnScreenSize();

        // 480 × 320 is 3:2 and still gets a 16:9 reference, so the result does not copy the
        // screen's own shape.
        Assert.Equal(new Vector2(referenceWidth, referenceHeight), scaler.ReferenceResolution);
    }

    [Theory]
    [InlineData("iPhone15,2", true)]
    [InlineData("iPhone15,3", true)]
    [InlineData("iPhone14,7", false)]
    public void OnlyTheTwoIslandPhonesHaveADynamicIsland(string model, bool island)
    {
        Assert.Equal(island, MobileCanvasAdjuster.IPhoneHasDynamicIsland(model));
    }

    // The canvas is laid out for 1920 × 1080 and seen through an orthographic camera 20 units behind the object's
    // parent, so the object lies 25 units in front of the camera's plane. 16:9 and the 20:9 bound keep its depth. On a
    // 2560 × 1080 screen the reference's half-width (960) and the canvas's (1280) lie 640 and 960 short of the pivot's
    // reference point: z = 2 × 5 − 25 × 640 / 960. On 2048 × 1536 the canvas keeps the reference's height: z = 25.
    [Theory]
    [InlineData(1920, 1080, 5f)]
    [InlineData(2400, 1080, 5f)]
    [InlineData(2560, 1080, -6.6667f)]
    [InlineData(2048, 1536, 25f)]
    public void AnObjectKeepsItsDepthOnTheReferenceShapeAndMovesAlongItOnAMuchWiderOrSquarerScreen(int width, int height, float depth)
    {
        // The adjuster itself is not needed here; the call sets the screen size and leaves an
        // active adjuster under the canvas.
        Place(width, height);
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        var camera = new SceneObject("Camera").AddComponent<Zorvikar.Engine.Rendering.Camera>();
        camera.Orthographic = true;
        var parent = new SceneObject("Holder");
        parent.Transform.Position = new Vector3(0f, 0f, 20f);
        var item = new SceneObject("Item", parent);
        item.Transform.LocalPosition = new Vector3(1f, 2f, 5f);

        MobileCanvasAdjuster.AdjustWorldPositionForScreen(camera, item.Transform);

        Vector3 moved = item.Transform.LocalPosition;
        Assert.Equal((1f, 2f), (moved.X, moved.Y));
        // Compared to three decimals because the ultra-wide case works out as 10 − 16.6667, a
        // repeating fraction.
        Assert.Equal(depth, moved.Z, 3);
    }

    [Fact]
    public void AnObjectWithoutAParentIsLeftAlone()
    {
        // A screen wide enough to move an object in the test above, so an ordinary 16:9 shape is
        // not what keeps this one still.
        Place(2560, 1080);
        var camera = new SceneObject("Camera").AddComponent<Zorvikar.Engine.Rendering.Camera>();
        var item = new SceneObject("Item");
        item.Transform.LocalPosition = new Vector3(1f, 2f, 5f);

        MobileCanvasAdjuster.AdjustWorldPositionForScreen(camera, item.Transform);

        Assert.Equal(new Vector3(1f, 2f, 5f), item.Transform.LocalPosition);
    }

    /// <summary>
    /// Sizes the screen, steps so the size takes hold, then wakes an adjuster under the canvas. The
    /// safe area and parent are set while the node is inactive, so they are known on activation. A
    /// null area means none is simulated.
    /// </summary>
    private MobileCanvasAdjuster Place(int width, int height, Rect? safeArea = null)
    {
        process.Engine.Resize(width, height);
        process.Engine.Step();
        var node = new SceneObject("Adjuster");
        node.SetActive(false);
        MobileCanvasAdjuster adjuster = node.AddComponent<MobileCanvasAdjuster>();
        adjuster.simulatedSafeArea = safeArea;
        node.Transform.SetParent(canvasRoot);
        node.SetActive(true);
        return adjuster;
    }

    /// <summary>
    /// Returned inactive so that the caller can assign its layers or borders first. Activating it
    /// is the caller's choice, and the margins test never does.
    /// </summary>
    private MobileHud NewHud()
    {
        RectTransform root = UiObjects.Create("Mobile Hud", canvasRoot);
        root.SceneObject.SetActive(false);
        return root.SceneObject.AddComponent<MobileHud>();
    }

    private (MobileCanvasAdjuster Adjuster, Image Left, Image Right) PlaceHud()
    {
        MobileCanvasAdjuster adjuster = Place(2400, 1080, new Rect(30f, 0f, 2400f - 70f, 1080f));
        MobileHud hud = NewHud();
        Image left = UiObjects.Create("Left Border", hud.SceneObject.Transform).SceneObject.AddComponent<Image>();
        Image right = UiObjects.Create("Right Border", hud.SceneObject.Transform).SceneObject.AddComponent<Image>();
        hud.leftBorder = (RectTransform)left.Transform;
        hud.rightBorder = (RectTransform)right.Transform;
        // Activated only once both borders are assigned and the adjuster exists; the step then
        // lets the pair settle before a test looks at the borders.
        hud.SceneObject.SetActive(true);
        process.Engine.Step();
        return (adjuster, left, right);
    }
}
