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
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>The clickable tooltip: where its rings and text stand, and the tap anywhere that goes on.</summary>
public sealed class TutorialTooltipTests : TutorialUiScene
{
    private TutorialController Controller => (TutorialController)world.Session.GetPlayer()!.Controller!.TutorialController!;

    [Fact]
    public void ATooltipWithoutATargetRingsItsOwnTextAndATapAnywhereGoesOn()
    {
        var tutorial = new ClientTutorial("tip", false, TutorialUIController.ToggleTutorialBlocking);
        var step = tutorial.AddNewStep();
        step.AddSubstep(new ClientTutorialTooltipSubstep(new TutorialTooltipSubstepClient { tooltip_target = "somewhere_else", show_indicator = true, position_tooltip = true }));
        step.AddSubstep(new Substep());
        Controller.SetActiveTutorial(tutorial);

        TutorialClickableTooltip tooltip = AwaitTooltip();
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
        StepUntil(() => made != null);
        var substep = new ClientTutorialTooltipSubstep(new TutorialTooltipSubstepClient());
        made!.Init(substep, target, new Vector2(0.5f, 0.5f), TooltipOrientation.Bottom, showIndicator, positionTooltip);
        StepUntil(() => made.TextPanel != null);
        engine.Step();

        var text = made.TextPanel!;
        Assert.Same(ring == "target" ? target : text.Transform, made.RingTarget);
        Transform? beside = textBeside switch { "ring" => made.indicatorTransform, "target" => target, _ => null };
        Assert.Same(beside, text.trackRectTransform);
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
        Button target = WindowButton(new Vector2(80f, 80f), new Vector2(90f - (content.Rect.Width / 2f), 0f));
        TutorialIndicatorOverlay overlay = Point(new Substep(), target);
        var tooltip = new IndicatorTooltip();
        tooltip.FollowIndicator(overlay, "send_a_march_to_the_tower_and_take_it_for_the_city", () => false, TooltipOrientation.Top);
        StepUntil(() => tooltip.tooltipPanel != null);

        RectTransform arrow = overlay.SceneObject.GetComponentInChildren<TutorialIndicator>()!.arrowTransform!;
        var (contentMin, contentMax) = Corners(content);
        for (int frame = 0; frame < 120; frame++)
        {
            engine.Step();
            var (boxMin, boxMax) = Corners((RectTransform)tooltip.tooltipPanel!.Transform);
            var (arrowMin, arrowMax) = Corners(arrow);
            Assert.True(boxMin.X >= contentMin.X - 0.5f && boxMax.X <= contentMax.X + 0.5f, $"the box's sides {boxMin.X}..{boxMax.X} leave the screen");
            Assert.True(boxMin.Y >= arrowMax.Y || boxMax.X <= arrowMin.X || boxMin.X >= arrowMax.X, $"frame {frame}: the box's foot {boxMin.Y} is under the arrow's top {arrowMax.Y}");
        }

        tooltip.Destroy();
    }

    private static (Vector3 Min, Vector3 Max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }

    private TutorialClickableTooltip AwaitTooltip()
    {
        TutorialClickableTooltip? found = null;
        StepUntil(() => (found = scene.GetTutorialTransform()!.SceneObject.GetComponentInChildren<TutorialClickableTooltip>()) is { TextPanel: not null });
        engine.Step();
        return found!;
    }

    private void StepUntil(Func<bool> condition)
    {
        for (int frame = 0; frame < 30 && !condition(); frame++)
        {
            engine.Step();
        }

        Assert.True(condition());
    }
}
