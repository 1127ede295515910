/*
 * Runs a one-substep tutorial that points at a button of the headquarters' radial panel, and reads
 * the result from the active substep, the open panel, the drawn frame or the error log.
 * SelectHeadquarters opens the radial and waits for its buttons, Start begins the tutorial, and
 * AwaitOverlay returns the indicator once it is shown. The radial is normally selected before the
 * tutorial starts; the test for a lacking button reverses that order on purpose.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step points at a button of the selected structure's radial panel: the press performs the button's action
/// only when the substep says so, and a panel or button name the panels do not know skips the tutorial.
/// </summary>
public sealed class ActionPanelButtonActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ThePressOpensTheUpgradePageOnlyWhenTheSubstepInvokesTheButton(bool invoke, bool opens)
    {
        SelectHeadquarters();
        ClientTutorial tutorial = Start("city", "UpgradeStructure", invoke);

        TutorialIndicatorOverlay overlay = AwaitOverlay();
        Click(rig.Client, overlay.indicatorButton!, "the upgrade button's indicator");
        rig.Client.StepFrames(2);

        // The press ends the substep in both rows, moving the index from 0 to 1; the invoke flag
        // decides only whether the upgrade page opens as well.
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Equal(opens, ActivityUtils.GetActivePanel() is StructurePanel);
    }

    // The headquarters' radial, its Upgrade button pointed at and its Info button standing right beside it: over a
    // whole pulse, no ring drawn bright lays its band over either button's picture or caption (its outline cut
    // through the "I" of the word on the Info button's picture, the buttons too close for a band between them).
    [Fact]
    public void TheRingRoundTheUpgradeButtonLeavesItsWordsAndTheInfoButtonsBesideItUncovered()
    {
        SelectHeadquarters();
        // The button is not invoked and nothing is pressed, so the radial and the indicator stay
        // up while the pulse is measured.
        Start("city", "UpgradeStructure", false);
        TutorialIndicator indicator = AwaitOverlay().indicator!;
        var buttons = new List<CityTileActionButton>();
        CityTileSelectionController.Instance!.GetActionPanel()!.SceneObject.GetComponentsInChildren(buttons, false);
        // Guards the premise: without an Info button in the radial, the check of the neighbouring
        // button would pass with nothing to test.
        Assert.Contains(buttons, button => button.action == CityTileActionType.StructureInfo);

        using DrawnFrame drawn = rig.Client.Engine.RecordDrawing();
        // Covers one full cycle, rounded up to whole frames: a cycle of 1 second at 0.03 seconds a
        // frame gives 33.3, so 34 frames.
        for (int frame = 0; frame < (int)MathF.Ceiling(indicator.circleCycleDuration / (float)rig.Client.FrameSeconds); frame++)
        {
            rig.Client.StepFrames(1);
            DrawnGraphic[] words = [.. drawn.Drawn.Where(d => buttons.Any(button => d.SceneObject.Transform.IsChildOf(button.Transform)) && (d.IsText || d.Sprite is not null) && d.Alpha > 0.1f)];
            // An empty list would let the inner loop pass without comparing anything.
            Assert.NotEmpty(words);
            foreach (DrawnGraphic ring in drawn.Drawn.Where(d => d.SceneObject.Name == "Ring" && d.SceneObject.Transform.IsChildOf(indicator.ringsTransform!) && d.Alpha >= 0.99f))
            {
                // Scales the band from the ring's own units to its drawn size: a ring 100 wide in
                // its layout but drawn 150 wide has a band 1.5 times RingWidth.
                float band = TutorialIndicatorCircle.RingWidth * ring.Rect.Width / ring.Graphic.RectTransform.Rect.Width;
                // The hole within the band, one band width in from each side: a ring from 0 to 200
                // with a band of 10 leaves 10 to 190.
                Rect inside = Rect.FromMinMax(ring.Rect.Min + new System.Numerics.Vector2(band), ring.Rect.Max - new System.Numerics.Vector2(band));
                foreach (DrawnGraphic word in words)
                {
                    // A picture or caption is clear if it misses the ring's rectangle altogether
                    // or lies wholly in the hole. With a hole from 10 to 190, one spanning 20 to
                    // 180 on both axes passes, while one starting at 5 crosses the band and fails.
                    bool clear = !word.Rect.Overlaps(ring.Rect) || (word.Rect.X >= inside.X && word.Rect.XMax <= inside.XMax && word.Rect.Y >= inside.Y && word.Rect.YMax <= inside.YMax);
                    Assert.True(clear, $"the ring painted at {ring.Rect} lays its band over {word.SceneObject.Parent?.Name}'s {word.SceneObject.Name} at {word.Rect}");
                }
            }
        }
    }

    /// <summary>
    /// The second row differs from the valid UpgradeStructure only in the case of its first letter,
    /// so names are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("region_view", "UpgradeStructure", "Unhandled panel state in PressActionPanelSubstep [region_view]")]
    [InlineData("city", "upgradeStructure", "Unrecognised city tile action: [upgradeStructure]")]
    public void APanelOrButtonThePanelsDoNotHaveSkips(string panel, string action, string error)
    {
        SelectHeadquarters();
        Start(panel, action, true);
        rig.Client.StepFrames(30);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains(error, rig.Client.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void AButtonTheRadialLacksOnceItsButtonsLoadSkips()
    {
        // Started before any radial is selected, so the lack of the button can only show once the
        // radial has loaded. ViewGarrison is a name the panels know, hence a different error from
        // that of an unrecognised action.
        Start("city", "ViewGarrison", true);
        SelectHeadquarters();
        rig.Client.StepFrames(2);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains("Action panel does not have a button of type: [ViewGarrison].", rig.Client.Log.Errors);
    }

    private void SelectHeadquarters()
    {
        var hq = Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType("headquarters")!;
        CityTileSelectionController.Instance!.SelectStructure(StructureController.Instance!.GetStructure(hq)!);
        // The panel may not exist yet, or may exist with its buttons still loading; both states
        // have to pass before a test relies on the buttons.
        rig.Client.StepUntil(() => CityTileSelectionController.Instance!.GetActionPanel() is { } radial && !radial.IsButtonsLoading(), "the radial panel");
    }

    private ClientTutorial Start(string panel, string action, bool invoke)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressActionPanelButtonSubstep(new PressActionPanelButtonSubstepClient { panel_state = panel, action = action, invoke_button = invoke }));
        rig.Client.StepFrames(2);
        return tutorial;
    }

    private TutorialIndicatorOverlay AwaitOverlay()
    {
        // Matches only when there is exactly one overlay and it is active in the hierarchy, so
        // none, several or a hidden one keep the wait going.
        rig.Client.StepUntil(() => TutorialProbe.Overlays() is [{ SceneObject.ActiveInHierarchy: true }], "the indicator");
        Settle(rig.Client);
        return TutorialProbe.Overlays()[0];
    }
}
