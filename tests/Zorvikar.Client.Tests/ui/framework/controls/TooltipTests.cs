/*
 * Covers a tooltip's whole life: opening on a side of its target, staying on screen, laying out
 * rewards, and closing by timer or by a second tap. Requests go through TooltipPanel's static
 * methods, while TooltipController.Instance holds the one current panel and is shared between
 * tests. Time moves only when a test steps the engine, so the waits are chosen just short of or
 * just past a limit. Position checks compare world corners of the panel with those of the canvas
 * content.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class TooltipTests : IDisposable
{
    private readonly ControlScreen screen = new();

    /// <summary>
    /// The controller outlives a test, so its tooltip is dropped first. The step lets that take
    /// effect while the engine still runs, and only then is the screen torn down.
    /// </summary>
    public void Dispose()
    {
        TooltipController.Instance.Reset();
        screen.Engine.Step();
        screen.Dispose();
    }

    /// <summary>
    /// Makes a square target of side 100, shifted x units sideways from the middle of the layer.
    /// </summary>
    private RectTransform Target(string name, float x) =>
        UiObjects.Create(name, screen.Layer, rect => rect.Centre(new(0.5f, 0.5f), new(100f, 100f), new(x, 0f)));

    [Fact]
    public void TwoTargetsShareOnePanelAndTheSecondRequestRestartsTheTimer()
    {
        TooltipPanel first = TooltipPanel.ShowToolTip(null, "Food feeds troops", "Food", Target("A", -200f), TooltipOrientation.Top)!;
        screen.Engine.StepFor(2);
        TooltipPanel second = TooltipPanel.ShowToolTip(null, "Metal builds", "Metal", Target("B", 200f), TooltipOrientation.Bottom)!;
        // Four seconds have passed since the first request, more than a tooltip's two and a half,
        // but only two since the second. The panel is still alive because the second request
        // restarted the timer.
        screen.Engine.StepFor(2);

        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Contains(screen.Engine.ShownTexts(), t => t.Text == "Metal builds");
        // This brings the time since the second request to 2.6 seconds, just past the limit.
        screen.Engine.StepFor(0.6);
        Assert.True(second.IsDestroyed);
        Assert.Null(TooltipController.Instance.GetTooltipInstance());
    }

    /// <summary>
    /// Seven rewards are laid out each time. A length of 5 gives rows of 5 and 2, a negative length
    /// puts each reward in its own row, and 0 means no limit, so all 7 share one row.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 5, 2 })]
    [InlineData(-1, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(0, new[] { 7 })]
    public void RewardsAreLaidInRowsOfTheGivenLength(int perRow, int[] rowLengths)
    {
        TooltipPanel panel = TooltipController.Instance.SpawnTooltipPanel(Target("A", 0f))!;
        // The length must be set before the rewards are spawned, because the rows are built during
        // that call.
        panel.rewardsPerRow = perRow;
        IRewardable[] rewards = Enumerable.Range(1, 7).Select(i => (IRewardable)new Granted(i)).ToArray();

        panel.SpawnRewardsMultiple(rewards);

        Assert.Equal(rowLengths, panel.rows.Select(row => row.Transform.ChildCount));
    }

    [Fact]
    public void AtDoubleSpeedTheTooltipStillStaysTwoAndAHalfRealSeconds()
    {
        // If the timer followed scaled time, the tooltip would be gone after 1.25 real seconds and
        // the check at 2.4 would fail.
        Time.TimeScale = 2f;
        try
        {
            TooltipPanel panel = TooltipPanel.ShowToolTip(null, "Text", null, Target("A", 0f), TooltipOrientation.Left)!;
            screen.Engine.StepFor(2.4);
            Assert.False(panel.IsDestroyed);
            screen.Engine.StepFor(0.2);
            Assert.True(panel.IsDestroyed);
        }
        finally
        {
            // TimeScale is static, so it is put back even when an assertion throws; otherwise
            // later tests would run at double speed.
            Time.TimeScale = 1f;
        }
    }

    /// <summary>
    /// The pivot lies on the panel edge facing the target, so the offset measures from the target's
    /// centre to that edge. The 75 units are half the target's side, 50, plus a gap of 25.
    /// </summary>
    [Theory]
    [InlineData(TooltipOrientation.Top, 0.5f, 0f, 0f, 75f)]
    [InlineData(TooltipOrientation.Bottom, 0.5f, 1f, 0f, -75f)]
    [InlineData(TooltipOrientation.Left, 1f, 0.5f, -75f, 0f)]
    [InlineData(TooltipOrientation.Right, 0f, 0.5f, 75f, 0f)]
    public void ATooltipOpensOnTheAskedSideBeyondTheBuffer(TooltipOrientation side, float pivotX, float pivotY, float dx, float dy)
    {
        RectTransform target = Target("A", 0f);
        screen.Engine.Step();
        TooltipPanel panel = TooltipPanel.ShowToolTip(null, "Text", null, target, side)!;
        var tooltip = (RectTransform)panel.Transform;

        Assert.Equal(new System.Numerics.Vector2(pivotX, pivotY), tooltip.Pivot);
        System.Numerics.Vector3 local = tooltip.Position - target.Position;
        // This is the world length of one unit of the target. Dividing by it turns the world
        // offset back into layout units, whatever scale the canvas has.
        float scale = target.TransformPoint(System.Numerics.Vector3.UnitX).X - target.TransformPoint(System.Numerics.Vector3.Zero).X;
        Assert.Equal(dx, local.X / scale, 2);
        Assert.Equal(dy, local.Y / scale, 2);
    }

    [Fact]
    public void ATopTooltipOverATargetAtTheTopEdgeIsMovedDownAndItsArrowStillPointsAtTheTarget()
    {
        // The target's centre is 60 units below the top edge and its half height is 50, so only 10
        // units are left above it, too few for the bubble.
        RectTransform target = UiObjects.Create("High", screen.Layer, rect => rect.Centre(new(0.5f, 1f), new(100f, 100f), new(300f, -60f)));
        screen.Engine.Step();

        TooltipPanel panel = TooltipPanel.ShowToolTip(null, "Food feeds troops", "Food", target, TooltipOrientation.Top)!;

        var (contentMin, contentMax) = Corners((RectTransform)CoreCanvasScene.Get()!.GetCanvasChildTransform()!);
        var (tooltipMin, tooltipMax) = Corners((RectTransform)panel.Transform);
        // The bubble's top is held at the content's top edge, which pushes its lower edge down
        // past the target's centre.
        Assert.Equal(contentMax.Y, tooltipMax.Y, 1);
        Assert.True(tooltipMin.Y < target.Position.Y, "the bubble now covers the target's height");
        // Moving the bubble must not carry the arrow away sideways: it keeps the target's X.
        Assert.Equal(target.Position.X, panel.tooltipIndicator!.Position.X, 1);
        Assert.Equal(new System.Numerics.Vector4(0f, -TooltipPanel.IndicatorReach, 0f, 0f), panel.indicatorMask!.Padding);
        Assert.InRange(tooltipMin.X, contentMin.X, contentMax.X);
    }

    [Fact]
    public void ATooltipWiderThanTheScreenKeepsItsLeftEdgeInView()
    {
        RectTransform target = Target("A", 200f);
        screen.Engine.Step();

        // A minimum width of 5000 is meant to exceed the content, so both edges cannot fit. The
        // left one wins, and the right one runs off the screen.
        TooltipPanel panel = TooltipPanel.ShowTooltip(null, "Food feeds troops", null, target, TooltipOrientation.Bottom,
            TooltipOptions.Default with { minWidth = 5000 }, false)!;

        var (contentMin, contentMax) = Corners((RectTransform)CoreCanvasScene.Get()!.GetCanvasChildTransform()!);
        var (tooltipMin, tooltipMax) = Corners((RectTransform)panel.Transform);
        Assert.Equal(contentMin.X, tooltipMin.X, 1);
        Assert.True(tooltipMax.X > contentMax.X);
        Assert.Equal(target.Position.X, panel.tooltipIndicator!.Position.X, 1);
    }

    // A tooltip whose rewards make it taller than the room below its target, near the screen's bottom corner, is held
    // whole on the screen once its rows are laid out, not placed by the size it had before them.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    public void ARewardsTooltipByACornerOfTheScreenStandsWholeOnItOnceLaidOut(float anchorX, float anchorY)
    {
        // The target's centre is 50 units in from each edge of its corner and its half side is 40,
        // leaving a 10 unit margin on both sides.
        RectTransform target = UiObjects.Create("Corner", screen.Layer, rect => rect.Centre(new(anchorX, anchorY), new(80f, 80f), new(anchorX > 0.5f ? -50f : 50f, anchorY > 0.5f ? -50f : 50f)));
        screen.Engine.Step();
        Reward reward = Reward.Create([Currency.Create("food", 300)!, Currency.Create("metal", 20)!, Currency.Create("wood", 5)!, Currency.Create("energy", 7)!]);

        // The side asked for is the one facing the nearby screen edge, so the panel cannot stay
        // where it was requested and has to be moved.
        TooltipPanel panel = TooltipPanel.ShowToolTip(null, "What the tier grants once the challenge ends", "Rewards", reward, target,
            anchorY > 0.5f ? TooltipOrientation.Top : TooltipOrientation.Bottom)!;
        // Half a second gives the reward rows time to be laid out, yet stays well within the
        // tooltip's lifetime.
        screen.Engine.StepFor(0.5);

        var (contentMin, contentMax) = Corners((RectTransform)CoreCanvasScene.Get()!.GetCanvasChildTransform()!);
        var (tooltipMin, tooltipMax) = Corners((RectTransform)panel.Transform);
        // One unit of slack on each side absorbs rounding in the world corners.
        Assert.True(tooltipMin.X >= contentMin.X - 1f && tooltipMin.Y >= contentMin.Y - 1f && tooltipMax.X <= contentMax.X + 1f && tooltipMax.Y <= contentMax.Y + 1f,
            $"the tooltip spans {tooltipMin}..{tooltipMax} of the screen's {contentMin}..{contentMax}");
    }

    /// <summary>
    /// GetWorldCorners fills the array clockwise from the bottom left, so entries 0 and 2 are the
    /// lowest and highest corners of an unrotated rectangle.
    /// </summary>
    private static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Corners(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    [Fact]
    public void ARewardsTooltipHasARowOfWhatItGrantsAndAnUnplacedOneStillClosesByItself()
    {
        Reward reward = Reward.Create([Currency.Create("food", 300)!, Currency.Create("metal", 20)!]);
        TooltipPanel placed = TooltipPanel.ShowToolTip(null, "Chest", null, reward, Target("A", 0f), TooltipOrientation.Top)!;
        Assert.Equal([2], placed.rows.Select(row => row.Transform.ChildCount));
        // The placed tooltip is dropped here so that the request below, which has no target,
        // starts without an open panel.
        TooltipController.Instance.Reset();

        TooltipPanel unplaced = TooltipPanel.ShowTooltip(null, "Nowhere in particular", "Note")!;
        screen.Engine.Step();
        Assert.Contains(screen.Engine.ShownTexts(), t => t.Text == "Nowhere in particular");
        screen.Engine.StepFor(TooltipPanel.DefaultTimeout + 0.1);

        Assert.True(unplaced.IsDestroyed);
    }

    [Fact]
    public void TappingAnItemOpensItsTooltipAndTappingAgainClosesIt()
    {
        RectTransform node = Target("Item", 0f);
        ItemQuantityComponent item = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(node.SceneObject);
        item.SceneObject.SetActive(true);
        ((RectTransform)item.Transform).Stretch();
        // The button must be assigned before Init, which hooks the tap up to it. As no action is
        // passed to Init, a tap opens the item's own tooltip.
        item.graphicButton = item.SceneObject.AddComponent<Zorvikar.Engine.Ui.Widgets.Button>();
        item.Init(null, new Granted(3), null, true);
        screen.Engine.Step();

        screen.Engine.Click(item);
        screen.Engine.Step();
        Assert.Contains(screen.Engine.ShownTexts(), t => t.Text == "granted 3 description");

        screen.Engine.Click(item);
        // Closing takes a tenth of a second, so 0.15 is enough for the text to vanish and for the
        // item to let go of its panel.
        screen.Engine.StepFor(0.15);
        Assert.DoesNotContain(screen.Engine.ShownTexts(), t => t.Text == "granted 3 description");
        Assert.Null(item.tooltipPanel);
    }

    [Fact]
    public void ClearingLetsTheTooltipGoAfterATenthOfASecondAndTheNextToggleOpensItAgain()
    {
        RectTransform target = Target("A", 0f);
        TooltipPanel panel = TooltipPanel.ShowToolTip(null, "Food feeds troops", "Food", target, TooltipOrientation.Top)!;
        screen.Engine.Step();

        // With the last argument true the call works as a toggle: the target's tooltip is already
        // open, so it starts closing and null is returned in place of a panel.
        Assert.Null(TooltipPanel.ShowTooltip(null, "Food feeds troops", "Food", target, TooltipOrientation.Top, TooltipOptions.Default, true));
        // The panel survives 0.05 seconds into the delay and is gone by 0.15, which brackets the
        // tenth of a second.
        screen.Engine.StepFor(0.05);
        Assert.False(panel.IsDestroyed);
        screen.Engine.StepFor(0.1);
        Assert.True(panel.IsDestroyed);

        // With nothing open any more, the same toggle call opens a tooltip, and it is a new panel
        // rather than the destroyed one.
        TooltipPanel? again = TooltipPanel.ShowTooltip(null, "Food feeds troops", "Food", target, TooltipOrientation.Top, TooltipOptions.Default, true);
        Assert.NotNull(again);
        Assert.NotSame(panel, again);
    }

    /// <summary>
    /// Every text is derived from the index, so a test can recognise on screen which record a
    /// tooltip describes.
    /// </summary>
    private sealed class Granted(int index) : IRewardable
    {
        public string? GetDescription() => "granted " + index + " description";

        public string? GetName() => "granted " + index;

        public long GetQuantity() => index;

        public void SetQuantity(long value)
        {
        }

        public SpriteRefClient? GetSprite() => null;

        public string GetDocumentType() => "item";

        public string? GetDocumentSubtype() => "granted_" + index;

        /// <summary>
        /// Keeps the rarity between 0 and 5 for the positive indexes used here: index 7 gives 1.
        /// </summary>
        public int GetRarity() => index % 6;
    }
}
