using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.LocalServer.Tests.Rules;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server: a guide to a structure points at the structure in the city, then at the
/// ring's button, then (to upgrade) at the upgrade window's button; the pointers are clicked until the server has
/// taken the command that the pointed controls send.
/// </summary>
public sealed class StructureGuidesByMouseTests : IDisposable
{
    // The data set's abandoned factory (level 0), its farm at level 2 and its guard turret at level 1.
    private const long FactoryUid = 5999;
    private const long FarmUid = 6002;
    private const long HeadquartersUid = 6001;
    private const long TurretUid = 6008;
    private const long NorthExpansionUid = 6010;

    // The turret's second level takes no time and costs nothing: finishing it at once is free.
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
        documents["structure"]!["_subtypes"]!["guard_turret"]!["levels"]!.AsArray().Add(new JsonObject { ["power"] = 40, ["upgrade_cost"] = 0 }));

    private readonly LoadingServer local;
    private LoadingRig? loaded;

    public StructureGuidesByMouseTests() => local = new LoadingServer("lite-structure-guides", dataSet: data.Folder);

    private LoadingRig rig => loaded ??= CityClicks.StartCity(local);

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData("claim", FactoryUid, "/structure/instant_upgrade", 2)]
    [InlineData("upgrade", FarmUid, "/structure/upgrade", 3)]
    [InlineData("upgrade", TurretUid, "/structure/instant_upgrade", 3)]
    public void ThePointersLeadFromTheStructureToItsCommand(string kind, long uid, string command, int pointers)
    {
        _ = rig;
        Structure structure = Home.GetStructureByUid(uid)!;
        SoftTutorialAction guide = kind == "claim" ? new ClaimStructureSoftTutorial(structure, null) : new UpgradeStructureSoftTutorial(structure, null);
        Assert.True(guide.Start());

        SoftTutorialIndicatorOverlay onStructure = AwaitPointer(guide, typeof(ZoomToStructureSoftAction));
        Assert.False(onStructure.IsTouchable);
        StructureInstance instance = Instance(uid);
        Vector3 ground = GroundCentre(instance);
        rig.StepFrames(30);
        Vector2 pointed = Screen(ground);
        Assert.True(Vector2.Distance(PointerOnScreen(onStructure), pointed) <= 4f, "the pointer stands over the footprint's middle");
        // The tap goes to the box's top, which no structure in front of it covers.
        Vector2 top = Screen(TopOf(instance));
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepFrames(2);

        for (int shown = 1; shown < pointers; shown++)
        {
            Type step = guide.currentAction!.GetType();
            SoftTutorialIndicatorOverlay pointer = AwaitPointer(guide, step);
            Assert.True(pointer.IsMimicking && pointer.IsTouchable, step.Name + " presses through its pointer");
            rig.StepFrames(30);
            rig.StepUntil(() => rig.Engine.WhyNotClickable(pointer.button!) == null, "the pointer of " + step.Name + " clickable");
            if (guide.currentAction is PressUpgradeButtonSoftAction press)
            {
                StructureCostContainer costs = CityClicks.UpgradePage()!.StructureCostContainer!;
                Assert.Same(command.EndsWith("instant_upgrade", StringComparison.Ordinal) ? costs.instantButton : costs.upgradeButton, press.GetFreeOrUpgradeButton());
            }

            rig.Engine.Click(pointer.button!);
            rig.StepFrames(2);
        }

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == command), "the command's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == command).ErrorCode);
        Assert.True(guide.IsCompleted);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        rig.StepFrames(5);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Empty(rig.Desyncs);
    }

    // A selection made elsewhere reaches the step only through the player's posted selection event: the objectives
    // list opens again for the player to choose anew.
    [Theory]
    [InlineData("another structure tapped")]
    [InlineData("the reset button")]
    [InlineData("a selection posted elsewhere")]
    public void LeavingThePathAtTheStructureEndsTheGuideAndItsPointer(string how)
    {
        _ = rig;
        var guide = new UpgradeStructureSoftTutorial(Home.GetStructureByUid(FarmUid)!, null);
        Assert.True(guide.Start());
        SoftTutorialIndicatorOverlay pointer = AwaitPointer(guide, typeof(ZoomToStructureSoftAction));
        rig.StepFrames(30);

        if (how == "the reset button")
        {
            rig.StepUntil(() => rig.Engine.WhyNotClickable(pointer.resetButton!) == null, "the reset button clickable");
            rig.Engine.Click(pointer.resetButton!);
        }
        else if (how == "a selection posted elsewhere")
        {
            BaseHud.Instance!.QuestContainer!.ShowExpandedUI(false, null, true);
            CorePlayerEvents.FireSelectionEvent(new SelectionEventArgs(SelectionEventType.Changed, HudState.PlayerBase, CityTileSelectionController.Instance!.Selection));
        }
        else
        {
            Vector2 headquarters = Screen(TopOf(Instance(HeadquartersUid)));
            rig.Engine.ClickAt(headquarters.X, headquarters.Y);
        }

        rig.StepFrames(5);
        Assert.True(guide.IsCancelled);
        if (how == "a selection posted elsewhere")
        {
            Assert.True(BaseHud.Instance!.QuestContainer!.IsExpanded());
        }

        Assert.True(pointer.IsDestroyed);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }

    // Without the blocker's reset the key would close the upgrade window under the pointer, and the guide with it a
    // dispatch later; with it the guide ends at once and the window stays for the player to close.
    [Fact]
    public void EscapeUnderTheUpgradeWindowsPointerEndsTheGuideAndLeavesTheWindowOpen()
    {
        (UpgradeStructureSoftTutorial guide, SoftTutorialIndicatorOverlay pointer) = UpgradeGuideAtItsButton();
        rig.StepFrames(30);
        Assert.True(pointer.IsTouchable);
        IActivity window = ActivityManager.GetActivityManager().CurrentActivity!;

        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepFrames(5);

        Assert.True(guide.IsCancelled);
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.True(pointer.IsDestroyed);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Same(window, ActivityManager.GetActivityManager().CurrentActivity);

        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepFrames(60);
        Assert.False(ActivityManager.HasActivity());
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }

    // An abandoned factory still inside the east expansion: the guide ends, and the expansion to clear first (the
    // north one, in the order they are cleared) is selected for the player instead.
    [Fact]
    public void AStructureInAnExpansionStillBlockedEndsTheGuideWithTheNextExpansionSelected()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            JsonNode factory = state["cities"]![0]!["structures"]!.AsArray().Single(structure => (long)structure!["uid"]! == FactoryUid)!;
            factory["x"] = 0;
            factory["y"] = -20;
        });
        _ = rig;
        var guide = new ClaimStructureSoftTutorial(Home.GetStructureByUid(FactoryUid)!, null);

        Assert.True(guide.Start());
        rig.StepFrames(5);

        Assert.True(guide.IsCancelled);
        Assert.Contains("factory" + ZoomToStructureSoftAction.BlockedSuffix, rig.Log.Errors);
        Assert.Same(Instance(NorthExpansionUid), CityTileSelectionController.Instance!.Selection.SelectedStructureInstance);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    // The ring lays its buttons out again under the pointer: the newer pointer replaces the older, and its press still
    // leads to the claim.
    [Fact]
    public void TheRingsButtonsLoadedTwiceLeaveOnePointerThatStillPresses()
    {
        _ = rig;
        var guide = new ClaimStructureSoftTutorial(Home.GetStructureByUid(FactoryUid)!, null);
        TapTheStructureUnderItsPointer(guide, FactoryUid);
        SoftTutorialIndicatorOverlay first = AwaitPointer(guide, typeof(PressClaimButtonSoftAction));
        CityViewActionsPanel ring = CityTileSelectionController.Instance!.GetActionPanel()!;

        ring.SetSelection(CityTileSelectionController.Instance!.Selection, false);
        rig.StepFrames(60);

        Assert.True(guide.IsInProgress, "the second load ended the guide");
        var shown = new List<SoftTutorialIndicatorOverlay>();
        foreach (Zorvikar.Engine.Scenes.Scene scene in EngineLoop.Current!.Scenes.LoadedScenes.Append(EngineLoop.Current.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                var found = new List<SoftTutorialIndicatorOverlay>();
                root.GetComponentsInChildren(found, includeInactive: true);
                shown.AddRange(found.Where(overlay => EngineObject.IsAlive(overlay)));
            }
        }

        Assert.True(first.IsDestroyed, "the first pointer stayed");
        Assert.Same(AwaitPointer(guide, typeof(PressClaimButtonSoftAction)), Assert.Single(shown));
        GuidePointers.ClickPointer(rig, guide, typeof(PressClaimButtonSoftAction));
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_upgrade"), "the claim's answer");
        Assert.True(guide.IsCompleted);
    }

    [Fact]
    public void AStructureWithoutAnObjectInTheCityEndsTheGuideAtOnce()
    {
        _ = rig;
        var guide = new UpgradeStructureSoftTutorial(new Structure("structure", "farm"), null);

        Assert.True(guide.Start());

        Assert.True(guide.IsCancelled);
        Assert.Contains("No farm to zoom to", rig.Log.Warnings);
    }

    // The window's own close: the blocker takes the player's click on it.
    [Fact]
    public void ClosingTheUpgradeWindowWhileItsButtonIsPointedAtEndsTheGuide()
    {
        (UpgradeStructureSoftTutorial guide, SoftTutorialIndicatorOverlay pointer) = UpgradeGuideAtItsButton();
        Assert.Equal(UpgradeStructureSoftTutorial.State.PressUpgradeButton, guide.state);

        ((ZorvikWindow)ActivityUtils.GetActivePanel()!.GetWindow()!).OnCloseClick();
        rig.StepFrames(30);

        Assert.True(guide.IsCancelled);
        Assert.True(pointer.IsDestroyed);
        Assert.False(ActivityManager.HasActivity());
        Assert.DoesNotContain(local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }

    // The farm's upgrade guide followed by mouse to its last step: the pointer on the upgrade window's button.
    private (UpgradeStructureSoftTutorial Guide, SoftTutorialIndicatorOverlay Pointer) UpgradeGuideAtItsButton()
    {
        _ = rig;
        var guide = new UpgradeStructureSoftTutorial(Home.GetStructureByUid(FarmUid)!, null);
        TapTheStructureUnderItsPointer(guide, FarmUid);
        rig.StepFrames(2);
        GuidePointers.ClickPointer(rig, guide, typeof(OpenUpgradePanelSoftAction));
        return (guide, AwaitPointer(guide, typeof(PressUpgradeButtonSoftAction)));
    }

    // The guide started and its structure tapped where its pointer stands, on the box's top.
    private void TapTheStructureUnderItsPointer(SoftTutorialAction guide, long uid)
    {
        Assert.True(guide.Start());
        AwaitPointer(guide, typeof(ZoomToStructureSoftAction));
        rig.StepFrames(30);
        Vector2 top = Screen(TopOf(Instance(uid)));
        rig.Engine.ClickAt(top.X, top.Y);
    }

    private static Vector3 GroundCentre(StructureInstance instance) => instance.Transform.Position + ZoomToStructureSoftAction.FootprintOffset(instance);

    // The pointer's slot is placed in canvas units from the lower-left corner; the window counts pixels from the top.
    private static Vector2 PointerOnScreen(SoftTutorialIndicatorOverlay overlay)
    {
        Vector3 position = overlay.indicatorTransform!.Position;
        return new Vector2(position.X, Camera.GetCamera()!.PixelHeight - position.Y);
    }

    private SoftTutorialIndicatorOverlay AwaitPointer(SoftTutorialAction guide, Type step)
    {
        rig.StepUntil(() => !guide.IsInProgress || (guide.currentAction is OverlaySoftAction shown && shown.GetType() == step && EngineObject.IsAlive(shown.GetOverlay())),
            "the pointer of " + step.Name);
        Assert.True(guide.IsInProgress, step.Name + " ended the guide");
        return ((OverlaySoftAction)guide.currentAction!).GetOverlay()!;
    }
}
