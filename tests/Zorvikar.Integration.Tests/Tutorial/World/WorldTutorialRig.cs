using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.World;

/// <summary>
/// The program on its world map against the local server, for the world steps' tests: the data set's player with a
/// radar tower at home, which the search scans from.
/// </summary>
internal static class WorldTutorialRig
{
    public static GameRig Start()
    {
        GameRig rig = GameRig.Start(player => player["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "radar_tower", ["uid"] = 9901, ["level"] = 1, ["x"] = 6, ["y"] = 6 }));
        // The city's own transition ends first, as a player's would before the world map can be opened: the world
        // scene made active under it would leave it waiting for the city scene until its loading time-out, a minute
        // of game time stepped for every case.
        rig.Client.StepUntil(() => rig.Client.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null, "the city, uncovered");
        Settle(rig.Client);
        ProgramWorldScene.Show(rig.Client);
        rig.Client.StepUntil(() => SceneTransitionController.Instance?.CurrentTransition == null, "the world map, uncovered");
        Settle(rig.Client);
        return rig;
    }

    public static AbstractTutorialController Controller(GameRig rig) => rig.Player.Controller!.TutorialController!;

    /// <summary>Plays the search steps for the category by clicking their indicators; the step then holds the location found.</summary>
    public static ClientTutorial Search(GameRig rig, string category, params ClientTutorialSubstep[] then)
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller(rig), [Open(), Category(category), PressSearch(), .. then]);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the search window open");
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the category's indicator");
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the search button's indicator");
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 3, "the search's selection", TimeSpan.FromSeconds(10));
        return tutorial;
    }

    public static ClientTutorialOpenWorldSearchPanelSubstep Open() => new(new OpenWorldSearchPanelSubstepClient());

    public static ClientTutorialSelectWorldSearchResultSubstep Category(string category) =>
        new(new SelectWorldSearchResultSubstepClient { location_category_subtype = category });

    public static ClientTutorialPressSearchWorldSubstep PressSearch() => new(new PressSearchWorldSubstepClient());

    public static ClientTutorialSelectWorldLocationSubstep SelectLocation() => new(new SelectWorldLocationSubstepClient());
}
