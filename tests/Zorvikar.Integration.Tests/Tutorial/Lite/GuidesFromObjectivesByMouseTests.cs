/*
 * Each test describes one requirement and hands it to StartFromTheObjective, which writes it into
 * a copy of the data set, starts a server and a client on that copy, and presses the objective's
 * go on the HUD. The helper returns whatever guide the press put in progress, and the test asserts
 * its type before following its pointers. The data must be changed before the server starts.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, by mouse only: the go of the chapter's one objective starts the guide its
/// requirement asks for, and that guide's first pointer leads on: a rescued tile to the world map's search, a
/// mission's result to the campaign's chapters.
/// </summary>
public sealed class GuidesFromObjectivesByMouseTests : IDisposable
{
    private const string Objective = "guided_objective";

    /// <summary>
    /// These stay null until StartFromTheObjective sets them in this order, so Dispose copes with a
    /// start that failed half-way.
    /// </summary>
    private DataSetCopy? data;
    private LoadingServer? local;
    private LoadingRig? rig;

    public void Dispose()
    {
        // Released in the reverse order of creation: the client, the server it talks to, then the
        // data folder the server was given.
        rig?.Dispose();
        local?.Dispose();
        data?.Dispose();
    }

    [Fact]
    public void ARescuedTilesGoLeadsToTheWorldMapsSearchAndItsRescueCategory()
    {
        // The type check shows that a counter requirement on collected locations picks the rescue
        // guide.
        RescueTileSoftTutorial guide = Assert.IsType<RescueTileSoftTutorial>(StartFromTheObjective(
            "category3", new JsonObject { ["subtype"] = "counter", ["target_subtype"] = "collected_locations", ["quantity"] = 1, ["level"] = 1 }));

        ClickPointer(rig!, guide, typeof(OpenSearchPanelSoftAction));
        ClickPointer(rig!, guide, typeof(SelectSearchForRescueSoftAction));

        Assert.True(guide.IsCompleted);
        // The client started in the city, so the guide has switched the view on its way to the
        // search.
        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    [Fact]
    public void AMissionResultsGoLeadsFromTheCampaignButtonToTheMissionsChapter()
    {
        ExpeditionSoftTutorial guide = Assert.IsType<ExpeditionSoftTutorial>(StartFromTheObjective(
            "category12", new JsonObject { ["subtype"] = "player", ["target_subtype"] = "battle_chapter_chapter_1_0_stars", ["quantity"] = 1 }));

        ClickPointer(rig!, guide, typeof(OpenExpeditionPanelSoftAction));
        // The wait also ends when the guide does, so a cancelled guide fails at the assertion
        // below instead of running into the time limit.
        rig!.StepUntil(() => Pointer(guide, typeof(SelectChapterSoftAction)) is { IsMimicking: true } || !guide.IsInProgress, "the chapter's pointer", Soon);

        Assert.True(guide.IsInProgress);
        Assert.Equal(ExpeditionSoftTutorial.State.SelectChapter, guide.state);
    }

    // The first chapter asks for the one objective, whose requirement picks the guide.
    private SoftTutorialAction StartFromTheObjective(string category, JsonObject requirement)
    {
        data = DataSetCopy.Make(documents =>
        {
            JsonObject objectives = documents["objective"]!["_subtypes"]!.AsObject();
            // Levels are indexed by number: entry 0 is an empty filler and entry 1 holds the
            // requirement.
            objectives[Objective] = new JsonObject
            {
                ["name"] = "~objective_ops_barracks",
                ["category"] = new JsonObject { ["subtype"] = category },
                ["levels"] = new JsonArray(new JsonObject(), new JsonObject { ["power"] = 5, ["requirements"] = new JsonArray(requirement) }),
            };
            // Replaces the whole list at the chapter's level 1, leaving this objective as the only
            // one it asks for.
            objectives["chapter_1"]!["levels"]![1]!["requirements"] = new JsonArray(
                new JsonObject { ["subtype"] = "objective", ["target_subtype"] = Objective, ["quantity"] = 1, ["level"] = 1 });
        });
        local = new LoadingServer("lite-guides-from-objectives", dataSet: data.Folder);
        rig = CityClicks.StartCity(local);
        // Loaded before the go is pressed, since the rescue guide leaves the city for the world
        // map.
        ProgramWorldScene.Load();
        rig.StepFrames(2);

        HudQuestContainer objectives = BaseHud.Instance!.QuestContainer!;
        rig.StepUntil(() => objectives.CurrentObjective?.Subtype == Objective, "the objective on the HUD", Soon);
        // The arrow is a toggle, so it is pressed only while the list is collapsed; the 60 frames
        // give it time to open before the go is clicked.
        if (!objectives.IsExpanded())
        {
            CityClicks.Click(rig, objectives.expandedUIToggle!, "the objectives' arrow");
            rig.StepFrames(60);
        }

        CityClicks.Click(rig, objectives.goToButton!, "the objective's go");
        rig.StepFrames(2);
        // Fails when the press started nothing or started an action that is not a guide.
        return Assert.IsAssignableFrom<SoftTutorialAction>(CorePlayerControllerProbe.InProgress);
    }
}
