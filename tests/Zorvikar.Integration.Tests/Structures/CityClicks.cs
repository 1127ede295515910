using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>The mouse roads of the structure tests: a structure tapped for its radial menu, and a page's button clicked once it stands still.</summary>
internal static class CityClicks
{
    /// <summary>Taps a structure until its radial menu stands; a structure holding resources takes the first tap as a collection.</summary>
    public static CityViewActionsPanel TapForRadial(LoadingServer local, LoadingRig rig, long uid)
    {
        StructureInstance instance = Instance(uid);
        Vector2 top = Screen(TopOf(instance));
        rig.Engine.MoveMouse(top.X, top.Y);
        rig.StepFrames(1);
        int collections = Collections(local);
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepUntil(() => Radial(instance) != null || Collections(local) > collections, "the tap's radial menu or collection");
        if (Radial(instance) == null)
        {
            rig.Engine.ClickAt(top.X, top.Y);
            rig.StepUntil(() => Radial(instance) != null, "the radial menu");
        }

        return Radial(instance)!;
    }

    /// <summary>Starts the program against the local server and steps until its city stands uncovered with every structure.</summary>
    public static LoadingRig StartCity(LoadingServer local)
    {
        LoadingRig rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
        return rig;
    }

    /// <summary>
    /// Selects a structure as the selection controller does for a tap on it (for one the camera does not show), and
    /// waits for its radial menu to stand still.
    /// </summary>
    public static CityViewActionsPanel SelectForRadial(LoadingRig rig, long uid)
    {
        StructureInstance instance = Instance(uid);
        CityTileSelectionController.Instance!.SelectStructure(instance);
        rig.StepUntil(() => Radial(instance) != null, "the structure's radial", Shown);
        Settle(rig);
        return Radial(instance)!;
    }

    /// <summary>Clicks a radial action and waits for the structure window's upgrade page.</summary>
    public static StructureUpgradeWindow OpenUpgradePage(LoadingRig rig, CityViewActionsPanel radial, CityTileActionType action)
    {
        Click(rig, radial.GetButton(action)!.button!, "the radial's " + action);
        rig.StepUntil(() => UpgradePage() is { } page && (page.StructureCostContainer != null || page.GetUpgradeInProgressContainer() != null
            || page.RequirementsContainer != null), "the upgrade page with its bottom");
        Settle(rig);
        return UpgradePage()!;
    }

    public static StructureUpgradeWindow? UpgradePage() =>
        ActivityUtils.GetActivePanel() is StructurePanel { structureState.UpgradeInfoWindow: { } page } ? page : null;

    /// <summary>Clicks a button once the player could: shown, uncovered and interactable.</summary>
    public static void Click(LoadingRig rig, Zorvikar.Engine.Component button, string what)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button) == null, what + " clickable", Shown);
        rig.Engine.Click(button);
    }

    /// <summary>
    /// The game time a menu or button takes at most to stand ready: a click the tutorial's blocker swallowed fails
    /// here at once instead of at the rig's hang guard.
    /// </summary>
    private static readonly TimeSpan Shown = TimeSpan.FromSeconds(20);

    /// <summary>A window slides in; a click lands where the player sees its button once it stands still.</summary>
    public static void Settle(LoadingRig rig) => rig.StepFrames(60);

    /// <summary>
    /// A refusal the client cannot answer in place: the error window is shown, and its button reloads the game
    /// from the server's copy.
    /// </summary>
    public static void AcceptResynchronisation(LoadingRig rig)
    {
        Player before = Player.GetCurrentPlayer()!;
        rig.StepUntil(() => rig.Desyncs.Count > 0, "the refusal's resynchronisation");
        Assert.Equal([Error.Sync], rig.Desyncs);
        rig.StepUntil(() => rig.Window is NotificationWindow, "the error window");
        var window = (NotificationWindow)rig.Window!;
        Click(rig, window.Buttons[0], "the error window's button");
        rig.StepUntil(() => Player.GetCurrentPlayer() is { } reloaded && !ReferenceEquals(reloaded, before) && StructureController.Instance != null
            && StructuresSpawned() && SceneTransitionController.Instance?.CurrentTransition == null, "the city reloaded from the server's copy");
    }

    /// <summary>The box open on the scene's critical layer, where confirmations stand over every window.</summary>
    public static NotificationWindow? CriticalBox() =>
        (GameClient.GetManager()?.GetSceneManager().GetTransitionScene() as CoreCanvasScene ?? CoreCanvasScene.Get())?.GetCriticalTransform()?.SceneObject
            .GetComponentInChildren<NotificationWindow>();

    /// <summary>Gives the server's copy of the player a structure of level 1 on free ground inside the walls, east of the research lab.</summary>
    public static void AddStructure(LoadingServer local, string subtype, long uid) =>
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = subtype, ["uid"] = uid, ["level"] = 1, ["x"] = 6, ["y"] = 6 }));

    /// <summary>One structure of the server's copy of the player.</summary>
    public static JsonNode ServerStructure(LoadingServer local, long uid) =>
        local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray().Single(structure => (long)structure!["uid"]! == uid)!;

    private static int Collections(LoadingServer local) =>
        local.Server.Answers.Count(answer => answer.Call.Path.Contains("collect", StringComparison.Ordinal));

    private static CityViewActionsPanel? Radial(StructureInstance instance) =>
        CityTileSelectionController.Instance?.GetActionPanel() is { buttonsLoaded: true } radial && radial.SelectedStructureInstance == instance
            ? radial
            : null;
}
