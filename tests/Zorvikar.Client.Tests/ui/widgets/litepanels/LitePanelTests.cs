/*
 * Checks where a LitePanel opens, when it closes, and how LitePanelManager creates and reuses
 * panels. Panel builds a 200 by 50 parent with an inactive 100 by 60 panel under it; the tests
 * open that panel with Init and read its position, activity or contents. The constructor sets the
 * screen to 1280 by 720, and the expected pushes at the screen edges depend on that size. The
 * manager test takes its panel from a blueprint instead of calling Panel.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.LitePanels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Tests.Ui.Widgets.LitePanels;

public sealed class LitePanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });

    public LitePanelTests()
    {
        engine.Resize(1280, 720);
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each floating pivot is the point of the panel that touches the parent, so a panel above has
    /// its bottom centre there. The cast value 9 is placed like Center.
    /// </summary>
    public static TheoryData<FloatStyle, Vector2> Pivots => new()
    {
        { FloatStyle.FloatAbove, new Vector2(0.5f, 0f) },
        { FloatStyle.FloatBelow, new Vector2(0.5f, 1f) },
        { FloatStyle.FloatLeft, new Vector2(1f, 0.5f) },
        { FloatStyle.FloatRight, new Vector2(0f, 0.5f) },
        { FloatStyle.Center, new Vector2(0.5f, 0.5f) },
        { (FloatStyle)9, new Vector2(0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void ThePanelSitsOnTheSideOfItsParentItsStyleNames(FloatStyle style, Vector2 pivot)
    {
        var (panel, parent) = Panel(new Vector3(640, 360, 0));

        panel.Init(Contents(), LitePanel.DefaultPreferredSize, style);

        var rect = panel.SceneObject.EnsureRectTransform();
        Assert.Equal(pivot, rect.Pivot);
        // Parent size times the pivot's distance from the middle: FloatAbove gives (0, 25), the
        // parent's top edge, and FloatLeft gives (-100, 0), its left edge.
        Assert.Equal(new Vector2(200 * (0.5f - pivot.X), 50 * (0.5f - pivot.Y)), rect.AnchoredPosition);
        Assert.Equal(500f, panel.contentLayoutElement!.PreferredWidth);
        Assert.Same(parent, rect.Parent);
    }

    [Fact]
    public void ReinitialisingAnOpenPanelRestartsItsTimeOut()
    {
        var (panel, _) = Panel(new Vector3(640, 360, 0));
        panel.Init(Contents(), LitePanel.DefaultPreferredSize, FloatStyle.FloatAbove);
        engine.StepFor(10);

        panel.Init(Contents(), LitePanel.DefaultPreferredSize, FloatStyle.FloatAbove);
        // By the end of this wait 21 have passed since the first Init but 11 since the second, so
        // a time-out still counted from the first would have closed the panel. It is expected to
        // close between 11 and 12.5 after the latest Init.
        engine.StepFor(11);
        Assert.True(panel.SceneObject.ActiveSelf);

        engine.StepFor(1.5);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AnyTouchClosesThePanelUnlessItIgnoresThem(bool ignoreSelectionClose, bool staysOpen)
    {
        var (panel, _) = Panel(new Vector3(640, 360, 0));
        panel.Init(Contents(), LitePanel.DefaultPreferredSize, FloatStyle.FloatAbove, ignoreSelectionClose);
        engine.Step();

        // The finger lands at (10, 10), far from the panel near the middle of the screen, so this
        // is a touch outside it.
        engine.PutFingerDown(1, 10, 10);
        engine.Step();

        Assert.Equal(staysOpen, panel.SceneObject.ActiveSelf);
        engine.LiftFinger(1);
        // A panel that ignores touches still closes by its time-out.
        engine.StepFor(12.5);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The panel's bottom is the parent's centre plus 25, and its top is 60 higher. A centre at y
    /// 665 puts the top at 750, 30 over the screen; a centre at x 20 puts the left edge at 20 - 50
    /// = -30; at y 635 the top is exactly 720.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Pushes => new()
    {
        // parent centre; the panel (100 × 60, floating above a 200 × 50 parent) is pushed by; a top edge exactly at
        // the screen height is no correction
        { new Vector3(640, 665, 0), new Vector3(0, -30, 0) },
        { new Vector3(20, 300, 0), new Vector3(30, 0, 0) },
        { new Vector3(1260, 300, 0), new Vector3(-30, 0, 0) },
        { new Vector3(640, -60, 0), new Vector3(0, 35, 0) },
        { new Vector3(640, 635, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void ACornerOffScreenPushesThePanelBackOnItsOwnEdgeOnly(Vector3 parentCentre, Vector3 push)
    {
        // World and screen coordinates are equal with this camera, so a push in pixels is also the
        // change in Position.
        new SceneObject("cameras").AddComponent<CameraManager>().UICamera = new IdentityCamera();
        var (panel, _) = Panel(parentCentre);
        var rect = panel.SceneObject.EnsureRectTransform();

        panel.Init(Contents(), LitePanel.DefaultPreferredSize, FloatStyle.FloatAbove);
        var placed = parentCentre + new Vector3(0, 25, 0);

        Assert.Equal(placed + push, rect.Position);
    }

    [Fact]
    public void MissingContentsAreReportedAndLeaveThePanelEmpty()
    {
        var (panel, _) = Panel(new Vector3(640, 360, 0));
        using var log = LogCapture.Start();

        // The casts say which overload of Init gets the null; each logs its own error, in the
        // order of the calls.
        panel.Init((SceneObject?)null, LitePanel.DefaultPreferredSize, FloatStyle.FloatAbove);
        panel.Init((LitePanelHook?)null);

        Assert.Null(panel.contents);
        Assert.Equal(["contents object is null", "hook is null"], log.Errors);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndPanelsComeFromTheFirstsTemplate()
    {
        var first = new SceneObject("first").AddComponent<LitePanelManager>();
        first.blueprint = Blueprint.Create("Lite Panel", root =>
        {
            root.EnsureRectTransform().SizeDelta = new Vector2(100, 60);
            return root.AddComponent<LitePanel>();
        });
        var second = new SceneObject("second").AddComponent<LitePanelManager>();
        // Lets the second manager's removal take effect before panels are made and IsDestroyed is
        // read.
        engine.Step();
        var parent = UiObjects.Create("parent");
        var other = UiObjects.Create("other");

        var panel = LitePanelManager.SetupLitePanel(null, parent);
        panel.Transform.LocalPosition = new Vector3(7, 7, 0);
        // With the same parent the moved panel keeps its place; the next call, with another
        // parent, moves it there and resets its local position to zero.
        LitePanelManager.SetupLitePanel(panel, parent);
        var kept = panel.Transform.LocalPosition;
        LitePanelManager.SetupLitePanel(panel, other);

        Assert.Same(first, LitePanelManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(new Vector3(7, 7, 0), kept);
        Assert.Same(other, panel.Transform.Parent);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
    }

    private static (LitePanel Panel, RectTransform Parent) Panel(Vector3 parentCentre)
    {
        var parent = UiObjects.Create("target", null, r => (r.SizeDelta, r.Position) = (new Vector2(200, 50), parentCentre));
        var node = UiObjects.Create("lite panel", parent, r => r.SizeDelta = new Vector2(100, 60));
        // Left inactive, since Init is what opens the panel.
        node.SceneObject.SetActive(false);
        var panel = node.SceneObject.AddComponent<LitePanel>();
        panel.contentsTransform = UiObjects.Create("contents", node).SceneObject;
        panel.contentLayoutElement = panel.contentsTransform.AddComponent<LayoutElement>();
        return (panel, parent);
    }

    private static SceneObject Contents() => UiObjects.Create("text").SceneObject;

    private sealed class IdentityCamera : ICanvasCamera
    {
        /// <summary>
        /// Same size as the constructor gives the engine; the two have to change together.
        /// </summary>
        public int PixelWidth => 1280;

        public int PixelHeight => 720;

        public Vector3 WorldToScreenPoint(Vector3 worldPoint) => worldPoint;

        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;

        public Ray ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(screenPoint, 0), Vector3.UnitZ);
    }
}
