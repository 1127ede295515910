/*
 * Builds tutorial substeps from small JSON documents and checks what they work out: a scene, a
 * march intent, a list of carriers, a mission loadout or a branch. Make is the way in: the factory
 * picks a document class by key, the JSON is read into that document, and ClientTutorialSubsteps
 * turns it into the runtime substep. Carriers and missions come from the logged-in player world
 * set up for each test. Its log is emptied after login, because tests compare errors and warnings
 * as whole lists or exact counts.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Substeps;

/// <summary>The runtime substeps answer their actions from their documents and the player's model at the moment of asking.</summary>
public sealed class RuntimeSubstepTests : IDisposable
{
    /// <summary>
    /// The carriers and the chapter's only mission are defined here and given to the player in the
    /// constructor's snapshot, so the subtypes must agree in both places.
    /// </summary>
    private const string Documents = """
        {"carrier": {"_subtypes": {"ember": {}, "vex": {}, "zed": {}}},
         "battle_chapter": {"_subtypes": {"chapter_1": {"missions": [{"subtype": "m1", "maximum_carriers": 2}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public RuntimeSubstepTests()
    {
        world.Login(PlayerWorld.SnapshotWith(
            ("battle_chapters", JsonNode.Parse("""[{"subtype": "chapter_1", "missions": [{"subtype": "m1", "maximum_carriers": 2}]}]""")),
            ("march_carriers", JsonNode.Parse("""[{"subtype": "ember", "id": 1}, {"subtype": "vex", "id": 2}, {"subtype": "zed", "id": 3}]"""))));

        // The snapshot fixture names documents this world lacks: only what the substeps log counts.
        world.Log.Errors.Clear();
        world.Log.Warnings.Clear();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("""{"scene": "minigame"}""", SceneState.Minigame, null)]
    [InlineData("""{"scene": "Game"}""", SceneState.Tutorial, "Scene [Game] was not recognised as a valid scene state!")]
    [InlineData("{}", SceneState.Tutorial, "Load Scene Substep did not specify what scene to load!")]
    public void TheSceneToLoadIsTheNamedOneInItsExactCaseAndTheTutorialSceneOtherwise(string keys, SceneState expected, string? error)
    {
        var substep = Make<ClientTutorialLoadSceneSubstep>("load_scene", keys);

        Assert.Equal(expected, substep.GetScene());
        Assert.Equal(error == null ? [] : [error], world.Log.Errors);
    }

    [Theory]
    [InlineData("Gather", MarchIntent.Gather)]
    [InlineData("8", MarchIntent.Gather)]
    [InlineData("gather", MarchIntent.AttackScout)]
    public void AMarchIntentThatNamesNoMemberIsTheFirstWithoutAWord(string intent, MarchIntent expected)
    {
        // "8" gives Gather because a number is taken as the member's value, while "gather" differs
        // in case, matches nothing and ends as AttackScout.
        var substep = Make<ClientTutorialOpenMarchPanelSubstep>("open_march_panel", "{\"march_intent\": \"" + intent + "\"}");

        Assert.Equal(expected, substep.GetIntent());
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ThreeCarriersForTwoPlacesFillTheBattleSilentlyAndTheSquadWithOneWarning()
    {
        // Four entries name three carriers, vex in two spellings, for a mission that holds two.
        // The battle ends with ember and zed, the squad with ember and vex, so the two substeps
        // choose differently from the same keys and cannot simply share one lookup.
        const string Keys = """{"chapter_subtype": "chapter_1", "mission_index": 0, "carriers": [{"subtype": "ember"}, {"subtype": "VEX"}, {"subtype": "zed"}, {"subtype": "vex"}]}""";

        var battle = Make<ClientTutorialLoadMinigameBattleSubstep>("load_battle", Keys).GetCarriers();
        var squad = Make<ClientTutorialOpenSquadSelectPanelSubstep>("open_expedition_squad_select_panel", Keys).GetCarriers();

        Assert.Equal(["ember", "zed"], battle!.Select(static carrier => carrier.Subtype));
        Assert.Equal(["ember", "vex"], squad.Select(static carrier => carrier.Subtype));
        Assert.Equal(["Attempted to add more carriers to a list than the limit for the tutorial mission [m1]!"], world.Log.Warnings);
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AMissionIndexOutsideTheChapterIsRefused(int index)
    {
        // The chapter has one mission, so 0 is the only valid index; 1 is just past the end and -1
        // just before the start.
        var keys = "{\"chapter_subtype\": \"chapter_1\", \"mission_index\": " + index + ", \"carriers\": [{\"subtype\": \"ember\"}]}";

        // Refusal is an empty list here and false for the details panel, with the same error
        // logged once by each, hence the count of two.
        Assert.Empty(Make<ClientTutorialOpenSquadSelectPanelSubstep>("open_expedition_squad_select_panel", keys).GetCarriers());
        Assert.False(Make<ClientTutorialOpenExpeditionMissionDetailsPanelSubstep>("open_expedition_mission_details_panel", keys).SetTutorialLoadout());
        Assert.Equal(2, world.Log.Errors.Count(static line => line == "Substep mold mission index is invalid for load minigame tutorial substep!"));
    }

    [Fact]
    public void ABranchWithAnUnmetPrerequisiteIsPassedOverAndAnUnknownKindHoldsNothingBack()
    {
        // The first branch asks for a level 1 spaceport, which this player lacks. The second has a
        // prerequisite of an unknown kind, which does not block it, so it is chosen.
        var substep = Make<ClientTutorialBranchingStep>("branching_step", """
            {"branches": [{"subtype": "allied", "prerequisites": [{"subtype": "structure_level", "parameters": [{"key": "structure", "value": "spaceport"}, {"key": "level", "value": "1"}]}], "substeps": [{"subtype": "open_alliance_panel"}]},
                          {"subtype": "unknown", "prerequisites": [{"subtype": "moon_is_full"}], "substeps": [{"subtype": "open_battle_pass"}]}]}
            """);

        var branch = substep.GetBranch();

        Assert.Equal("unknown", branch?.GetDocumentSubtype());
        Assert.IsType<ClientTutorialOpenBattlePassSubstep>(Assert.Single(TutorialMoldUtils.GetTutorialBranchSubsteps(branch!)!));
    }

    /// <summary>
    /// The key serves twice, to pick the document class and as the subtype inside the JSON, so
    /// tests pass only the remaining keys. IsType accepts exactly T, not a class derived from it.
    /// </summary>
    private static T Make<T>(string key, string keys)
        where T : ClientTutorialMoldSubstep
    {
        var document = (TutorialSubstepClient)TutorialSubstepFactory.Instance.CreateClientMold(null, key)!;
        ClientDocumentKit.Parse("tutorial_substep", JsonNode.Parse(keys)!.AsObject().Also(key).ToJsonString(), document);
        return Assert.IsType<T>(ClientTutorialSubsteps.Create(document));
    }
}

/// <summary>
/// Lets Make put the subtype into a test's JSON object within a single expression.
/// </summary>
internal static class JsonObjectKeyed
{
    public static JsonObject Also(this JsonObject keys, string subtype)
    {
        // Changes the given object itself and replaces any subtype already there; Make passes a
        // freshly parsed object, so nothing else sees the change.
        keys["subtype"] = subtype;
        return keys;
    }
}
