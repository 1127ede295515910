/*
 * Exercises two fitters on a running test engine: MultiContentSizeFitter, which sizes a list of
 * target rects from the element beside it, and ResizeLayoutFitter, which sizes its own rect from
 * its rows. The first is driven by forced layout rebuilds, so a change shows only after the next
 * rebuild. The second is read straight after a row's rect is assigned, with no step or rebuild in
 * between. Its tests share the Fitter helper, which steps the engine once before handing over the
 * fitter and rows.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework.Layout;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Tests.Ui.Framework.Layout;

public sealed class LayoutFitterTests
{
    [Fact]
    public void BothTargetsTakeTheContentsPreferredHeightUntilTheModeIsUnconstrained()
    {
        using var engine = TestEngine.Start();
        var root = UiObjects.Create("root");
        var content = UiObjects.Create<LayoutElement>("content", root, e => e.PreferredHeight = 120);
        var background = UiObjects.Create("background", root, r => r.SizeDelta = new Vector2(50, 10));
        var frame = UiObjects.Create("frame", root, r => r.SizeDelta = new Vector2(50, 20));
        var fitter = content.SceneObject.AddComponent<MultiContentSizeFitter>();
        fitter.targetRectTransform = [background, frame];
        fitter.verticalFit = FitMode.PreferredSize;

        LayoutRebuilder.ForceRebuildLayoutImmediate(content.RectTransform);

        Assert.Equal((120f, 120f), (background.Rect.Height, frame.Rect.Height));
        Assert.Same(fitter, background.DrivenBy);

        fitter.verticalFit = FitMode.Unconstrained;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content.RectTransform);
        // The rebuild after the mode switch runs before the preferred height changes, so 120 can
        // only be what the first pass left; a fitter that still drove its targets would give 200
        // here.
        content.PreferredHeight = 200;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content.RectTransform);

        Assert.Equal(120f, background.Rect.Height);
        Assert.Equal(DrivenTransformProperties.None, background.DrivenProperties);
    }

    [Theory]
    [InlineData(FitMode.Unconstrained, false)]
    [InlineData(FitMode.PreferredSize, true)]
    public void OnlyARealChangeOfTheModeStoresIt(FitMode next, bool changed)
    {
        var current = FitMode.Unconstrained;

        Assert.Equal(changed, MultiContentSizeFitter.SetStruct(ref current, next));
        Assert.Equal(next, current);
    }

    [Fact]
    public void TheResizeFitterKeepsItsStartingMarginAndNeverShrinksBelowItsMinimum()
    {
        using var engine = TestEngine.Start();
        var (fitter, elements) = Fitter(engine, 300, 50, 50, 50);
        fitter.minSize = 320;

        // The margin is what the starting height leaves over the rows: 300 - (50 + 50 + 50) = 150.
        Assert.Equal(150f, fitter.offsetSize);

        elements[0].PreferredHeight = 80;
        elements[0].RectTransform.SizeDelta = new Vector2(0, 80);

        // The rows now total 80 + 50 + 50 = 180, and the margin of 150 brings that to 330, just
        // above the minimum of 320.
        Assert.Equal(330f, fitter.RectTransform.Rect.Height);
        Assert.Equal(150f, fitter.offsetSize);

        elements[1].PreferredHeight = 10;
        elements[1].RectTransform.SizeDelta = new Vector2(0, 10);

        // 80 + 10 + 50 plus the margin of 150 is only 290, so the minimum of 320 wins.
        Assert.Equal(320f, fitter.RectTransform.Rect.Height);
    }

    [Fact]
    public void ADisabledElementCountsOnlyWhatItsRectDoesNotAlreadyTake()
    {
        using var engine = TestEngine.Start();
        var (fitter, elements) = Fitter(engine, 300, 50, 50, 50);
        elements[2].RectTransform.SizeDelta = new Vector2(0, 30);
        elements[2].GetComponent<ResizeLayoutElement>()!.Enabled = false;

        // The two enabled rows give 100, and the disabled one adds its preferred 50 less the 30
        // its rect already has; passing true counts it in full.
        Assert.Equal(100f + (50f - 30f), fitter.GetSize(false));
        Assert.Equal(150f, fitter.GetSize(true));
    }

    [Fact]
    public void ADisabledFitterIgnoresItsElementsAndAResizeBySomeoneElseBecomesTheMargin()
    {
        using var engine = TestEngine.Start();
        var (fitter, elements) = Fitter(engine, 300, 50, 50, 50);

        fitter.Enabled = false;
        elements[0].PreferredHeight = 80;
        elements[0].RectTransform.SizeDelta = new Vector2(0, 80);
        Assert.Equal(300f, fitter.RectTransform.Rect.Height);

        fitter.Enabled = true;
        fitter.RectTransform.SizeDelta = new Vector2(100, 400);
        // The margin is taken from the rows as they are now, including the 80 set while the fitter
        // was off: 80 + 50 + 50 = 180.
        Assert.Equal(400f - 180f, fitter.offsetSize);
    }

    [Fact]
    public void ANegativeStartingTotalIsReported()
    {
        using var engine = TestEngine.Start();
        // A single row preferring -20 makes the starting total negative, so the warning is logged
        // while the helper is still setting up.
        Fitter(engine, 300, -20);

        Assert.True(engine.HasLogged(LogType.Warning, "Negative initial height for the layout components"));
    }

    private static (ResizeLayoutFitter Fitter, LayoutElement[] Elements) Fitter(TestEngine engine, float height, params float[] preferred)
    {
        var root = UiObjects.Create("root", null, r => r.SizeDelta = new Vector2(100, height));
        var elements = preferred.Select((p, i) => UiObjects.Create<LayoutElement>($"row {i}", root, e =>
        {
            e.PreferredHeight = p;
            e.RectTransform.SizeDelta = new Vector2(0, p);
        })).ToArray();
        var fitter = root.SceneObject.AddComponent<ResizeLayoutFitter>();
        // The rows are handed over before the step, so the fitter already has them when the engine
        // first advances.
        fitter.layoutElements = elements.Select(e => e.SceneObject.AddComponent<ResizeLayoutElement>()).ToArray();
        engine.Step();
        return (fitter, elements);
    }
}
