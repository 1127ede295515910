/*
 * Runs the tutorial's tooltips on a live canvas and checks where they stand and how a tap moves
 * the tutorial on. The clickable tooltip is reached once through a whole tutorial set on the
 * controller and then directly, by spawning its panel and calling Init. The indicator's text is
 * tested by pointing an overlay at a button, letting the tooltip follow it, and comparing
 * world-space boxes. Panels turn up some frames after they are asked for, so a test has to step
 * the engine until they exist before it measures anything.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>The clickable tooltip: where its rings and text stand, and the tap anywhere that goes on.</summary>
public sealed class TutorialTooltipTests : TutorialUiScene
{
    /// <summary>
    /// Looked up afresh on each use through the session's player, so it needs the login done in the
    /// base constructor.
    /// </summary>
    private TutorialController Controller => (TutorialController)world.Session.GetPlayer()!.Controller!.TutorialController!;

    [Fact]
    public void ATooltipWithoutATargetRingsItsOwnTextAndATapAnywhereGoesOn()
    {
        var tutorial = new ClientTutorial("tip", false, TutorialUIController.ToggleTutorialBlocking);
        var step = tutorial.AddNewStep();
        step.AddSubstep(new ClientTutorialTooltipSubstep(new TutorialTooltipSubstepClient { tooltip_target = "somewhere_else", show_indicator = true, position_tooltip = true }));
        // A second substep gives the step somewhere to go: the tap should move activeSubstep from
        // 0 to 1.
        step.AddSubstep(new Substep());
        Controller.SetActiveTutorial(tutorial);

        TutorialClickableTooltip tooltip = AwaitTooltip();
        // No target was found under the given name, so the ring falls back to the text panel's own
        // transform even though show_indicator is set.
        Assert.Same(tooltip.TextPanel!.Transform, tooltip.RingTarget);
        engine.ClickAt(tooltip.overlayButton!, new Vector2(40f, 40f));
        engine.Step();

        Assert.Equal(1, step.activeSubstep);
        Assert.True(tooltip.IsDestroyed);
    }

    // The ring stands on the target only when asked to show it; the text stands beside the ring, beside the target, or
    // where its blueprint puts it.
    [Theory]
    [InlineData(true, true, "target", "ring")]
    [InlineData(true, false, "text", null)]
    [InlineData(false, true, "text", "target")]
    [InlineData(false, false, "text", null)]
    public void TheRingAndTheTextStandWhereTheSubstepAsks(bool showIndicator, bool positionTooltip, string ring, string? textBeside)
    {
        var target = (RectTransform)WindowButton(new Vector2(200f, 80f), new Vector2(300f, 200f)).Transform;
        TutorialClickableTooltip? made = null;
        ui.SpawnTutorialClickableTooltipPanel(tooltip => made = tooltip, () => Assert.Fail("no tooltip"));
        // The panel is handed over through a callback, possibly frames later, and Init can only be
        // called once it has arrived.
        StepUntil(() => made != null);
        var substep = new ClientTutorialTooltipSubstep(new TutorialTooltipSubstepClient());
        made!.Init(substep, target, new Vector2(0.5f, 0.5f), TooltipOrientation.Bottom, showIndicator, positionTooltip);
        StepUntil(() => made.TextPanel != null);
        engine.Step();

        var text = made.TextPanel!;
        // The ring reaches the target only when both flags are true. With showIndicator true and
        // positionTooltip false it stays on the text, and the text then tracks nothing.
        Assert.Same(ring == "target" ? target : text.Transform, made.RingTarget);
        Transform? beside = textBeside switch { "ring" => made.indicatorTransform, "target" => target, _ => null };
        Assert.Same(beside, text.trackRectTransform);
        // Orientation says on which side of the tracked transform the text stands, so it is
        // checked only where something is tracked.
        if (beside != null)
        {
            Assert.Equal(TooltipOrientation.Bottom, text.orientation);
        }
    }

    // A step's text over an indicator near the screen's left edge: the box stays on the screen and, all through the
    // arrow's bob, clear of the arrow.
    [Fact]
    public void AnIndicatorsTextNearTheLeftEdgeStaysOnTheScreenAndClearOfTheArrow()
    {
        var content = (RectTransform)scene.GetCanvasChildTransform()!;
        // Offsets count from the centre, so taking off half the width measures from the left edge.
        // On a canvas 1000 wide the offset is -410, and the 80-wide button spans 50 to 130 from
        // that edge.
        Button target = WindowButton(new Vector2(80f, 80f), new Vector2(90f - (content.Rect.Width / 2f), 0f));
        TutorialIndicatorOverlay overlay = Point(new Substep(), target);
        var tooltip = new IndicatorTooltip();
        tooltip.FollowIndicator(overlay, "send_a_march_to_the_tower_and_take_it_for_the_city", () => false, TooltipOrientation.Top);
        StepUntil(() => tooltip.tooltipPanel != null);

        RectTransform arrow = overlay.SceneObject.GetComponentInChildren<TutorialIndicator>()!.arrowTransform!;
        // The canvas is measured once, but the box and the arrow are measured again in each frame
        // because the arrow moves.
        var (contentMin, contentMax) = Corners(content);
        for (int frame = 0; frame < 120; frame++)
        {
            engine.Step();
            var (boxMin, boxMax) = Corners((RectTransform)tooltip.tooltipPanel!.Transform);
            var (arrowMin, arrowMax) = Corners(arrow);
            Assert.True(boxMin.X >= contentMin.X - 0.5f && boxMax.X <= contentMax.X + 0.5f, $"the box's sides {boxMin.X}..{boxMax.X} leave the screen");
            // Being above, wholly left or wholly right of the arrow each counts as clear, and
            // touching edges pass. A box below the arrow fails unless it is also off to one side.
            Assert.True(boxMin.Y >= arrowMax.Y || boxMax.X <= arrowMin.X || boxMin.X >= arrowMax.X, $"frame {frame}: the box's foot {boxMin.Y} is under the arrow's top {arrowMax.Y}");
        }

        tooltip.Destroy();
    }

    // A carrier picker's first card near the screen's left edge, its sort words and filter button above it, its
    // select button below and the other cards beside it: a step's text asked to stand above the card stands where it
    // covers none of them, nor the card, and stays on the screen.
    [Fact]
    public void AnIndicatorsTextStandsOffTheWordsAndControlsOfTheWindowRoundItsTarget()
    {
        var content = (RectTransform)scene.GetCanvasChildTransform()!;
        RectTransform window = UiObjects.Create<Image>("Picker", scene.GetWindowTransform()!, image => image.RectTransform.Stretch()).RectTransform;
        var card = new Vector2(110f, 135f);
        // The card's centre lies 100 from the left edge and 330 below the top. Being 110 wide, it
        // starts 45 from the edge, which leaves little room on its left.
        var at = new Vector2(100f - (content.Rect.Width / 2f), (content.Rect.Height / 2f) - 330f);
        Button target = Control(window, "First Card", card, at, null);
        // Boxes the text must not touch, taken in world space before the tooltip exists. The two
        // words count by their letters alone, since their 80 by 40 rects are larger than what is
        // drawn.
        List<Rect> kept =
        [
            Letters(Word(window, "Rank", new Vector2(at.X - 10f, at.Y + 105f))),
            Letters(Word(window, "All", new Vector2(at.X + 90f, at.Y + 105f))),
            Box(Control(window, "Filter", new Vector2(220f, 56f), new Vector2(at.X + 250f, at.Y + 105f), "Filter").RectTransform),
            Box(Control(window, "Select", new Vector2(220f, 54f), new Vector2(at.X + 55f, at.Y - 110f), "Select").RectTransform),
            Box(Control(window, "Second Card", card, new Vector2(at.X + 125f, at.Y), null).RectTransform),
            Box(Control(window, "Third Card", card, new Vector2(at.X + 250f, at.Y), null).RectTransform),
            Box(target.RectTransform),
        ];
        TutorialIndicatorOverlay overlay = Point(new Substep(), target);
        var tooltip = new IndicatorTooltip();
        tooltip.FollowIndicator(overlay, "send_a_march_to_the_tower_and_take_it_for_the_city", () => false, TooltipOrientation.Top);
        StepUntil(() => tooltip.tooltipPanel != null);
        // The position is judged once, so a few frames are run first to let the text settle.
        engine.StepFrames(10);

        Rect text = Box((RectTransform)tooltip.tooltipPanel!.Transform);
        Rect screen = Box(content);
        Assert.True(text.X >= screen.X - 0.5f && text.XMax <= screen.XMax + 0.5f && text.Y >= screen.Y - 0.5f && text.YMax <= screen.YMax + 0.5f, $"the text at {text} leaves the screen {screen}");
        Assert.All(kept, box => Assert.False(box.Overlaps(text), $"the text at {text} covers {box}"));
        tooltip.Destroy();
    }

    /// <summary>
    /// The button's face is centred in the window with the offset given. Null words leave it
    /// without a label, as for the cards.
    /// </summary>
    private Button Control(RectTransform window, string name, Vector2 size, Vector2 at, string? words)
    {
        Image face = UiObjects.Create<Image>(name, window, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), size, at));
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (words != null)
        {
            Label label = UiObjects.Create<Label>(name + " Words", face.RectTransform, made => made.RectTransform.Stretch());
            label.Text = words;
            label.Alignment = TextAnchor.MiddleCenter;
        }

        return button;
    }

    private Label Word(RectTransform window, string text, Vector2 at)
    {
        Label word = UiObjects.Create<Label>(text, window, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(80f, 40f), at));
        word.Text = text;
        word.Alignment = TextAnchor.MiddleCenter;
        // Letters reads the label's layout straight after this returns, so a frame is run with the
        // new text in place.
        engine.Step();
        return word;
    }

    private static Rect Box(RectTransform rect)
    {
        var (min, max) = Corners(rect);
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private static Rect Letters(Label label)
    {
        Rect local = label.Layout.Bounds;
        // The bounds are local to the label, so two opposite corners are taken to world space.
        // Sorting each axis afterwards keeps minimum below maximum if the transform flips one: x
        // values 30 and 10 become 10 to 30.
        Vector3 a = label.RectTransform.TransformPoint(new Vector3(local.X, local.Y, 0f)), b = label.RectTransform.TransformPoint(new Vector3(local.XMax, local.YMax, 0f));
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private static (Vector3 Min, Vector3 Max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite. Taking the minimum and maximum of both keeps
        // the result ordered for a rect turned upside down, as long as its sides stay parallel to
        // the axes.
        return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }

    private TutorialClickableTooltip AwaitTooltip()
    {
        TutorialClickableTooltip? found = null;
        // Each poll searches the tutorial layer again, and a tooltip whose text panel is still
        // null counts as not found.
        StepUntil(() => (found = scene.GetTutorialTransform()!.SceneObject.GetComponentInChildren<TutorialClickableTooltip>()) is { TextPanel: not null });
        engine.Step();
        return found!;
    }

    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame, and
        // the wait ends after 30.
        for (int frame = 0; frame < 30 && !condition(); frame++)
        {
            engine.Step();
        }

        // The condition runs once more here, so it must be repeatable. This also accepts one that
        // came true on the thirtieth step.
        Assert.True(condition());
    }
}
