/*
 * Checks how a missing requirement is worded and how its row looks. The wording tests call the
 * static MissingRequirementDescriptions directly, while the row tests build a
 * MissingRequirementComponent by hand, give it a RequirementMold and read its labels, button, tick
 * and border. Both kinds run after the constructor has installed the client texts and logged in a
 * player who has the jungle chapter. The row tests also start an engine of their own.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Requirements;

public sealed class MissingRequirementDescriptionTests : IDisposable
{
    private const string Documents = """
        {"battle_chapter": {"_subtypes": {
           "jungle": {"name": "~jungle", "missions": [{"subtype": "j1"}, {"subtype": "j2"}, {"subtype": "j3"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public MissingRequirementDescriptionTests()
    {
        var client = new LanguageFile();
        client.Add("~script_stars_text", "{0} stars");
        client.Add("~script_completed_text", "Completed");
        client.Add("~script_turn_requirement_text", "In {0} turns");
        client.Add("~script_requirement_quantity_text", "x{0}");
        client.Add("~script_level_param_text", "Level {0}");
        // The language context is one static instance, so the texts are put in place before the
        // test body runs; xUnit builds a new instance of this class for each case.
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "jungle", "missions": [{"subtype": "j1"}, {"subtype": "j2"}, {"subtype": "j3"}]}]
            """))));
    }

    public void Dispose()
    {
        // The player controller is reached through the world's session, so it goes before the
        // world does.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The number in a chapter target is a zero-based mission index: with three missions, 2 finds
    /// j3 and 3 is past the end, giving null, as does the undeclared desert chapter. Level 7 is
    /// passed in each case but shows only for structure and research, and research leaves out the
    /// quantity.
    /// </summary>
    [Theory]
    [InlineData("player", "battle_chapter_jungle_2_stars", 3, "3 stars")]
    [InlineData("player", "battle_chapter_jungle_2_stars", 1, "Completed")]
    [InlineData("player", "battle_chapter_jungle_2_fewest_turns", 5, "In 5 turns")]
    [InlineData("player", "battle_chapter_jungle_3_stars", 3, null)]
    [InlineData("player", "battle_chapter_desert_0_stars", 3, null)]
    [InlineData("counter", "kills", 4, "x4")]
    [InlineData("structure", "farm", 2, "Level 7 x2")]
    [InlineData("research", "farming", 2, "Level 7")]
    [InlineData("objective", "goal", 1, "Completed")]
    public void TheDescriptionFollowsTheKind(string kind, string target, int quantity, string? expected) =>
        Assert.Equal(expected, MissingRequirementDescriptions.GetRequirementDescription(kind, target, quantity, 7));

    /// <summary>
    /// The first target lacks the mission index and the second names a kind without a wording. Both
    /// give null and an error in the log instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("player", "battle_chapter_jungle_stars", "Player requirement doesn't match the expedition regex format!: battle_chapter_jungle_stars")]
    [InlineData("mystery", "x", "Missing description for requirement: mystery")]
    public void ADescriptionThatCannotBeMadeIsLoggedAndEmpty(string kind, string target, string error)
    {
        Assert.Null(MissingRequirementDescriptions.GetRequirementDescription(kind, target, 3, 1));
        Assert.Contains(error, world.Log.Errors);
    }

    [Fact]
    public void AMetRequirementShowsTheTickHidesTheButtonAndMarksTheNameOnceHoweverOftenRefreshed()
    {
        using var engine = TestEngine.Start();
        var row = Row();

        // Quantity 0 is met without any kills. Documents declares no counter, so the name part is
        // empty and the label holds just the marker, which the extra refresh must not add again.
        row.SetRequirement(new RequirementMold { subtype = "counter", target_subtype = "kills", quantity = 0 });
        row.RefreshRequirement();

        Assert.Equal(" [COMPLETED]", row.requirementText!.Text);
        Assert.True(row.tickIcon!.Enabled);
        Assert.False(row.requirementButton!.SceneObject.ActiveSelf);
        Assert.Equal(ColorDefines.RequirementMetBorderColor, row.borderImages![0]!.Color);
    }

    [Fact]
    public void AnUnmetStructureRowOffersGo()
    {
        using var engine = TestEngine.Start();
        var row = Row();

        row.SetRequirement(new RequirementMold { subtype = "structure", target_subtype = "farm", quantity = 1, level = 3 });

        Assert.True(row.requirementButton!.SceneObject.ActiveSelf);
        Assert.False(row.tickIcon!.Enabled);
        // With quantity 1 the details give the level alone; a quantity of 2 would add x2.
        Assert.Equal("Level 3", row.requirementDetails!.Text);
    }

    private static MissingRequirementComponent Row()
    {
        var row = new SceneObject("requirement").AddComponent<MissingRequirementComponent>();
        row.requirementText = UiObjects.Create<Label>("name", row.Transform);
        row.requirementDetails = UiObjects.Create<Label>("details", row.Transform);
        row.requirementButton = UiObjects.Create<Button>("go", row.Transform);
        // The tick starts disabled, so finding it enabled proves that the row turned it on.
        row.tickIcon = UiObjects.Create<Image>("tick", row.Transform, image => image.Enabled = false);
        // The null entry makes the row cope with an unfilled slot when it colours the borders.
        row.borderImages = [UiObjects.Create<Image>("border", row.Transform), null];
        return row;
    }
}
