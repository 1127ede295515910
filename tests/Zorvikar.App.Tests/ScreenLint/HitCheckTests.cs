/*
 * Builds one or two stock buttons in a window on a test engine, steps the engine, and asserts what
 * HitCheck.Check reports for that window. Creation order matters: the second button is drawn over
 * the first, so where they overlap it is the one that can take the press. The cases differ in
 * whether the buttons overlap, how the upper one is faded, and whether it still blocks rays.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>The hit check on a small window: a button a press reaches all over, and one a faded button laid over it steals.</summary>
public sealed class HitCheckTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so no buttons carry over; this initializer
    /// runs before the constructor body, which needs the engine.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RectTransform window;

    public HitCheckTests() => window = LintWindowFixture.Start(engine);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AButtonAPressReachesAllOverIsNoFault()
    {
        Button("Menu", new Vector2(-200f, 0f));
        Button("Squad", new Vector2(200f, 0f));
        engine.Step();

        Assert.Empty(HitCheck.Check(engine, "case", window.SceneObject));
    }

    // As a folded strip's shortcut lay over the main menu's button: faded out, drawn after it, still taking rays.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0f, false)]
    [InlineData(0.1f, true)]
    public void AHiddenButtonOverAVisibleOneIsCaughtOnBoth(float alpha, bool byGroup)
    {
        Button("Menu", new Vector2(0f, 0f));
        // Both are 200 wide, so an offset of 60 leaves 140 units of Menu covered and 60 clear.
        Button hidden = Button("Squad", new Vector2(60f, 0f));
        if (byGroup)
        {
            hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = alpha;
        }
        else
        {
            ((Image)hidden.TargetGraphic!).Color = new Color(1f, 1f, 1f, alpha);
            // The image's colour does not fade the label, which would otherwise stay visible on
            // the hidden button.
            hidden.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.SceneObject.SetActive(false);
        }

        engine.Step();

        var found = HitCheck.Check(engine, "case", window.SceneObject);

        // Order sorts the pairs by path first, so the order of the findings does not matter.
        Assert.Equal([("Menu", HitCheck.Missed), ("Squad", HitCheck.TakesUnseen)], found.Select(f => (f.Path, f.Kind)).Order());
        Assert.Contains("Window/Squad", found.Single(f => f.Path == "Menu").Seen, StringComparison.Ordinal);
    }

    [Fact]
    public void AHiddenButtonThatLetsRaysThroughIsNoFault()
    {
        Button("Menu", new Vector2(0f, 0f));
        CanvasGroup group = Button("Squad", new Vector2(60f, 0f)).SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Only this differs from the faded group at alpha 0 that is reported above.
        group.BlocksRaycasts = false;
        engine.Step();

        Assert.Empty(HitCheck.Check(engine, "case", window.SceneObject));
    }

    private static Vector2 Middle => new(0.5f, 0.5f);

    private Button Button(string name, Vector2 offset)
    {
        Button button = StockWidgets.Button(window, name, name);
        button.RectTransform.Centre(Middle, new Vector2(200, 60), offset);
        ((Image)button.TargetGraphic!).Color = new Color(0.2f, 0.5f, 0.3f, 1f);
        return button;
    }
}
