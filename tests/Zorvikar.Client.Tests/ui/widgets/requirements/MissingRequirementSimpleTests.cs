/*
 * Checks the one-line requirement row and what its Go button starts. The constructor installs
 * client templates and server names, then logs in a player with one chapter; Row builds the
 * component next to a filled window factory. A test sets a RequirementMold and, where the button
 * matters, steps the engine and presses it. The outcome is read from the row's labels, from the
 * hint held by CorePlayerController, or from the warnings in the world's log.
 */
using Zorvikar.Client.Features.Tutorial.Lite;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Requirements;

public sealed class MissingRequirementSimpleTests : IDisposable
{
    private const string Documents = """
        {"battle_chapter": {"_subtypes": {
           "jungle": {"name": "~jungle", "missions": [{"subtype": "j1", "name": "~j1"}, {"subtype": "j2", "name": "~j2"}]}}},
         "counter": {"_subtypes": {"kills": {"name": "~kills"}}},
         "research": {"_subtypes": {"farming": {"name": "~farming"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public MissingRequirementSimpleTests()
    {
        var client = new LanguageFile();
        client.Add("~script_level_up_requirements_text", "{0} level {1}");
        client.Add("~script_quantity_requirements_text", "{0} x{1}");
        client.Add("~script_complete_to_unlock_text", "Complete {0}");
        client.Add("~script_no_zuvoravs_owned_text", "Own a zuvorav");
        client.Add("~script_go_button_text", "Go");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        // Names come from the server file and sentence templates from the client file: ~farming
        // gives Farming, which fills {0} of the level template to make "Farming level 4".
        var server = new LanguageFile();
        server.Add("~kills", "Kills");
        server.Add("~farming", "Farming");
        server.Add("~jungle", "Jungle");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "jungle", "missions": [{"subtype": "j1"}, {"subtype": "j2"}]}]
            """))));
    }

    public void Dispose()
    {
        // The controller is taken from the world's session, so it is disposed while the world
        // still exists.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Quantity 3 and level 4 are given in each case and the kind picks between them: research uses
    /// the level, counter the quantity. A player target without a mission index gives BAD_PARAM and
    /// no button. In these cases a visible Go comes with left-aligned text and a hidden one with
    /// centred text.
    /// </summary>
    [Theory]
    [InlineData("research", "farming", "Farming level 4", true, TextAnchor.MiddleLeft)]
    [InlineData("counter", "kills", "Kills x3", false, TextAnchor.MiddleCenter)]
    [InlineData("player", "battle_chapter_jungle_1_stars", "Complete Jungle", true, TextAnchor.MiddleLeft)]
    [InlineData("player", "battle_chapter_jungle_stars", "Complete BAD_PARAM", false, TextAnchor.MiddleCenter)]
    [InlineData("carrier_race", "any", "Own a zuvorav", false, TextAnchor.MiddleCenter)]
    public void TheLineAndTheGoButtonFollowTheKind(string kind, string target, string line, bool go, TextAnchor alignment)
    {
        using var engine = TestEngine.Start();
        var row = Row();

        row.SetRequirement(new RequirementMold { subtype = kind, target_subtype = target, quantity = 3, level = 4 });

        Assert.Equal(line, row.requirementText!.Text);
        Assert.Equal(alignment, row.requirementText.Alignment);
        Assert.Equal(go, row.requirementButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheGoButtonIsLabelledOnceStartedAndAResearchPressStartsItsHint()
    {
        using var engine = TestEngine.Start();
        var row = Row();
        row.SetRequirement(new RequirementMold { subtype = "research", target_subtype = "farming", level = 2 });

        // One frame lets the row start, which is when the button gets its label, so the press and
        // the label check come after it.
        engine.Step();
        row.requirementButton!.Press();

        Assert.Equal("Go", row.requirementButtonText!.Text);
        Assert.Equal("Farming level 2", row.requirementText!.Text);
        Assert.True(row.requirementButton.SceneObject.ActiveSelf);
        // The hint stays in progress after the press and must carry the requirement's own subtype
        // and level.
        var hint = Assert.IsType<ResearchSoftTutorial>(CorePlayerController.GetLiteActionInProgress());
        Assert.Equal(("farming", 2), (hint.researchSubtype, hint.level));
    }

    /// <summary>
    /// The city owns one farm. Quantity 2 needs another, so the build hint starts; quantity 1 is
    /// already covered in number, so no build hint starts, although both cases ask for level 3.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void AStructureGoStartsTheBuildHintWhileTheCityHasTooFew(int quantity, bool hint)
    {
        using var engine = TestEngine.Start();
        var home = new City("city", City.HomeSubtype);
        home.AddStructure(new Structure("structure", "farm"));
        // The city joins the current player before the row is set, so the farm is there to be
        // counted.
        Player.GetCurrentPlayer()!.AddCity(home);
        var row = Row();
        row.SetRequirement(new RequirementMold { subtype = "structure", target_subtype = "farm", quantity = quantity, level = 3 });
        engine.Step();

        row.requirementButton!.Press();

        // The row has no HUD around it: a build guide that starts says so and ends, and no guide is left running.
        Assert.Equal(hint, world.Log.Warnings.Contains(OpenBuildStructurePanelSoftAction.NoHudWarning));
        Assert.Null(CorePlayerController.GetLiteActionInProgress());
    }

    // The row in a scene whose window factory holds every feature's entries, as the game scene's does.
    private static MissingRequirementSimpleComponent Row()
    {
        WindowContentRegistry.RegisterAll(new SceneObject("Window Factory").AddComponent<WindowFactory>());
        var row = new SceneObject("requirement").AddComponent<MissingRequirementSimpleComponent>();
        row.requirementText = UiObjects.Create<Label>("line", row.Transform);
        row.requirementButton = UiObjects.Create<Button>("go", row.Transform);
        // The label sits under the button, so it disappears along with it when the button's node
        // is switched off.
        row.requirementButtonText = UiObjects.Create<Label>("go text", row.requirementButton.Transform);
        return row;
    }
}
