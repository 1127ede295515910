/*
 * Shows a tooltip for the HUD's fuel element, checks what it rings and where its text stands, then
 * taps to finish it. The tutorial is built by hand from two substeps, the tooltip and an idle one
 * behind it, and handed to the controller. The header must show its fuel panel before the tutorial
 * starts, because the tooltip's target is compared with that panel's transform.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>A tooltip substep over the city rings the HUD's fuel element, with its text below it, and a tap goes on.</summary>
public sealed class TooltipActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheFuelTooltipRingsTheFuelElementWithItsTextBelowAndATapCompletesIt()
    {
        // The header shows fuel where the campaign's windows put it, in its battle layout.
        BaseHud.Instance!.HeaderBarInstance!.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        // The panel is awaited because the next line reads its transform without a null check.
        rig.Client.StepUntil(() => BaseHud.Instance.HeaderBarInstance.GetCurrencyHeader()?.GetPanel(CurrencyType.Fuel) != null, "the fuel element");
        var fuel = (RectTransform)BaseHud.Instance.HeaderBarInstance.GetCurrencyHeader()!.GetPanel(CurrencyType.Fuel)!.Transform;
        var tutorial = new ClientTutorial("tip_probe", false, TutorialUIController.ToggleTutorialBlocking);
        var step = tutorial.AddNewStep();
        step.AddSubstep(new ClientTutorialTooltipSubstep(new TutorialTooltipSubstepClient { tooltip_target = "fuel_container", show_indicator = true, position_tooltip = true }));
        // Gives the step somewhere to rest after the tap: the active index moves from 0 to 1 and
        // stays there, as this substep's action does nothing.
        step.AddSubstep(new Waiting());
        rig.Player.Controller!.TutorialController!.SetActiveTutorial(tutorial);

        TutorialClickableTooltip? tooltip = null;
        // Each poll searches again and stores what it finds, so the variable holds the tooltip
        // once the wait ends. A missing scene, transform, tooltip or text panel just keeps the
        // wait going.
        rig.Client.StepUntil(() => (tooltip = CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentInChildren<TutorialClickableTooltip>()) is { TextPanel: not null }, "the tooltip with its text");
        rig.Client.StepFrames(5);

        Assert.Same(fuel, tooltip!.RingTarget);
        Assert.Equal(TooltipOrientation.Bottom, tooltip.TextPanel!.orientation);
        // Y grows upwards in these positions, so a smaller value means lower on the screen.
        Assert.True(tooltip.TextPanel.Transform.Position.Y < fuel.Position.Y, "the text stands below the fuel element");
        // A null reason means that the button can be clicked; tapping before then might not reach
        // it.
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(tooltip.overlayButton!) == null, "the tap area clickable");
        // The tap goes to the tooltip's overlay button, not to the fuel element that it rings.
        rig.Client.Engine.ClickAt(tooltip.overlayButton!, new System.Numerics.Vector2(60f, 60f));
        rig.Client.StepFrames(2);

        Assert.Equal(1, step.activeSubstep);
        Assert.True(tooltip.IsDestroyed);
    }

    /// <summary>
    /// A substep that never completes by itself, since its action's Set and Unset are both empty.
    /// </summary>
    private sealed class Waiting : ClientTutorialSubstep
    {
        public override ITutorialAction CreateTutorialAction(ClientTutorial tutorial) => new Wait(tutorial, this);

        private sealed class Wait(ClientTutorial tutorial, ClientTutorialSubstep step) : TutorialAction(tutorial, step)
        {
            public override void Set()
            {
            }

            public override void Unset()
            {
            }
        }
    }
}
