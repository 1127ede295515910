/*
 * Checks the item locator against one small data set in which the item gear is paid out by nine
 * kinds of source. The constructor loads the language files and then logs the player in, since the
 * expected texts rest on both. Open builds the whole panel for an item and serves the tests of
 * groups and empty states, while Row builds a single source row and serves the two tables of
 * expected texts. Language files live in the shared LanguageContext, so each test's constructor
 * sets them anew.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Sources;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Tests.Features.Shop.Sources;

/// <summary>The item locator: the groups of an item's sources, each row's account of the source, and which rows lead on.</summary>
public sealed class LocateItemPanelTests : IDisposable
{
    /// <summary>
    /// The reward the tests search for; Food is a currency reward, so a bracket that pays it is no
    /// source of gear and breaks a run of brackets that are.
    /// </summary>
    private const string Gear = """{"items": [{"subtype": "gear", "quantity": 1}]}""";
    private const string Food = """{"currencies": [{"subtype": "currency3", "quantity": 1}]}""";

    /// <summary>
    /// GEAR and FOOD stand for the two rewards and are swapped in afterwards by a case-sensitive
    /// replace, which leaves names such as drop_gear alone. ItemSourcesShowcaseProgram patches this
    /// text by exact match on the gear entry and on the opening item key, so rewording either one
    /// makes its patch do nothing, without an error. No entry pays trinket, and farm has no reward,
    /// so it only serves as a requirement.
    /// </summary>
    internal static readonly string Documents = """
        {"item": {"_subtypes": {"gear": {"name": "~gear"}, "trinket": {"name": "~trinket"}}},
         "random_reward": {"_subtypes": {"drop_gear": {"reward": GEAR}}},
         "battle_chapter_mission": {"_subtypes": {"first": {"name": "~first", "first_time_reward": GEAR, "rewards": [{"subtype": "drop_gear"}]},
                                                  "won": {"name": "~won", "first_time_reward": GEAR}}},
         "battle_pass": {"_subtypes": {"season_pass": {"name": "~season", "tiers": [{"reward": GEAR}]}, "old_pass": {"name": "~old", "tiers": [{"premium_reward": GEAR}]}}},
         "challenge": {"_subtypes": {
           "gather_frenzy": {"name": "~frenzy", "duration": 90000, "brackets": [
             {"min_core_level": 1, "max_core_level": 5, "tiers": [{"reward": GEAR}]}, {"min_core_level": 6, "max_core_level": 10, "tiers": [{"reward": GEAR}]},
             {"min_core_level": 11, "max_core_level": 15, "tiers": [{"reward": FOOD}]}, {"min_core_level": 16, "max_core_level": 20, "tiers": [{"reward": GEAR}]},
             {"min_core_level": 21, "max_core_level": 30, "tiers": [{"reward": FOOD}]}]},
           "all_levels": {"name": "~all", "require_alliance": true, "cross_realm": true, "duration": 3600, "brackets": [
             {"min_core_level": 1, "max_core_level": 10, "tiers": [{"reward": GEAR}]}, {"min_core_level": 11, "max_core_level": 30, "tiers": [{"reward": GEAR}]}]},
           "first_only": {"name": "~first_only", "duration": 3600, "brackets": [
             {"min_core_level": 1, "max_core_level": 10, "tiers": [{"reward": GEAR}]}, {"min_core_level": 11, "max_core_level": 30, "tiers": [{"reward": FOOD}]}]}}},
         "location": {"_subtypes": {"vault": {"name": "~vault", "level": 4, "reward": GEAR}}},
         "objective": {"_subtypes": {"secure": {"name": "~secure", "levels": [{}, {"reward": GEAR}, {"reward": GEAR}]}}},
         "purchase": {"_subtypes": {"bundle": {"name": "~bundle", "reward": GEAR}}},
         "structure": {"_subtypes": {"radar": {"name": "~radar", "levels": [{}, {"reward": GEAR}]}, "farm": {"name": "~farm"}}},
         "supply_shop": {"_subtypes": {"stall": {"supply_items": [{"target_subtype": "gear", "cost": 5}]},
           "exchange": {"requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 20}], "supply_items": [{"target_subtype": "gear", "cost": 5}]}}},
         "trial": {"_subtypes": {"find": {"name": "~find", "max_progress": 3, "reward": GEAR}}}}
        """.Replace("GEAR", Gear, StringComparison.Ordinal).Replace("FOOD", Food, StringComparison.Ordinal);

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;

    public LocateItemPanelTests()
    {
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        // Client texts are stored under a ~script_ prefix, while the code asks for them by the
        // bare key. A key left out here shows as itself, which is why some expected texts read
        // location_unknown or go_button_text.
        var client = new LanguageFile();
        foreach ((string key, string text) in new[]
        {
            ("drops_from", "Drops from {0}"), ("earned_from_battlepass", "From {0}"), ("earned_from_challenge", "From {0}"), ("hour_shortened", "h"),
            ("headquarters_level_bracket", "HQ {0}-{1}"), ("rewarded_by_upgrading", "Upgrade {0}"), ("level_colon_text", "Level {0}"),
            ("included_in_purchase", "In {0}"), ("unlock_structure_level", "Needs {0} level {1}"), ("expedition_counter", "Expedition ({0})"),
        })
        {
            client.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        // Only some names get a server text; the others appear raw in the expected rows, such as
        // ~won or ~season.
        var server = new LanguageFile();
        server.Add("~first", "The Pass");
        server.Add("~find", "Find {0} parts");
        server.Add("~secure", "Secure {0}");
        server.Add("~vault", "Vault");
        server.Add("~gear", "Gear");
        server.Add("~farm", "Farm");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        // The snapshot has the mission won completed once and stall as the current shop bundle.
        // The row of won therefore lists no first-time reward, and the expectations for the two
        // supply shops depend on the bundle.
        world.Login(PlayerWorld.SnapshotWith(
            ("battle_chapters", JsonNode.Parse("""[{"subtype": "c", "missions": [{"subtype": "won", "total_completed": 1}]}]""")),
            ("_supply_shop_bundle", JsonNode.Parse("""{"subtype": "supply_shop_bundle", "bundle": "stall"}"""))));
    }

    /// <summary>
    /// The player controller is reached through the world's session, so it is disposed while the
    /// world still exists; the rig, which was built on the world's game, goes before both.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// One engine step runs after Init, so the tests read the panel as it stands after a frame.
    /// </summary>
    private LocateItemPanel Open(string item)
    {
        LocateItemPanel panel = LocateItemPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.Init(item);
        rig.Engine.Step();
        return panel;
    }

    /// <summary>
    /// The item is fixed to gear and no frame is run, so a row's text and button must be right as
    /// soon as Init returns. Type and target need not exist in the documents.
    /// </summary>
    private ItemSourceLocateElement Row(string type, string target)
    {
        ItemSourceLocateElement row = ItemSourceLocateElement.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        row.SceneObject.SetActive(true);
        row.Init(type, target, "gear");
        return row;
    }

    /// <summary>
    /// Expected texts are compared literally, tags included, so this must build the same markup as
    /// the row does.
    /// </summary>
    private static string Colour(string text, string colour) => "<color=" + colour + ">" + text + "</color>";

    [Fact]
    public void TheGroupsFollowTheKindsInTheirOrderEachCollapsedAndCountingItsSources()
    {
        LocateItemPanel panel = Open("gear");

        // A group counts sources, not payouts: secure pays gear on two levels and counts once. Two
        // missions pay gear but the group counts 1, as won gives it only the first time and is
        // already completed. A source that can't be used now still counts, such as old_pass or
        // exchange.
        Assert.Equal(["battle_chapter_mission:1", "battle_pass:2", "challenge:3", "location:1", "objective:1", "purchase:1", "structure:1", "supply_shop:2", "trial:1"],
            panel.groupElements.Select(g => g.itemSourceGroup.type + ":" + g.sourceElements.Count));
        Assert.True(panel.itemSourceContainer!.ActiveSelf);
        Assert.False(panel.noItemSourceContainer!.ActiveSelf);
        ItemSourceGroupElement missions = panel.groupElements[0];
        Assert.Equal(("Expedition (1)", false, false), (missions.titleText!.Text, missions.expanded, missions.itemSourceTransform!.SceneObject.ActiveSelf));

        // The same handler opens and closes: the first call shows the container and turns the
        // arrow, the second brings the arrow back to no rotation.
        missions.OnExpandClick();

        Assert.True(missions.itemSourceTransform.SceneObject.ActiveSelf);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, missions.expandButtonArrow!.LocalRotation);
        missions.OnExpandClick();
        Assert.Equal(System.Numerics.Quaternion.Identity, missions.expandButtonArrow.LocalRotation);
    }

    [Fact]
    public void AnItemWithoutSourcesSaysItsLocationIsUnknown()
    {
        // trinket is a known item that nothing pays out, so this is the case of an empty result,
        // not of an unknown item.
        LocateItemPanel panel = Open("trinket");

        Assert.Empty(panel.groupElements);
        Assert.False(panel.itemSourceContainer!.ActiveSelf);
        Assert.Equal((true, "location_unknown"), (panel.noItemSourceContainer!.ActiveSelf, panel.noItemSourceText!.Text));
    }

    /// <summary>
    /// A null message stands for a tutorial that doesn't hold the sources back.
    /// </summary>
    [Theory]
    [InlineData("zorvik_tutorial_training_troops", "progress_further_in_tutorial")]
    [InlineData("zorvik_tutorial_capture_comms_tower", "progress_further_in_tutorial")]
    [InlineData("zorvik_tutorial_alliance_intro", null)]
    public void BetweenFirstTimeTutorialsTheSourcesWaitForTroopTrainingAndTheCommsTower(string next, string? message)
    {
        // Added before Open, so the panel is filled with this tutorial already waiting.
        TutorialController.GetTutorialController()!.AddTutorial(new ClientTutorial(next, true));

        LocateItemPanel panel = Open("gear");

        Assert.Equal(message == null, panel.itemSourceContainer!.ActiveSelf);
        // With a null message both sides are null and the text is not read; that case rests on the
        // container check above.
        Assert.Equal(message, message == null ? null : panel.noItemSourceText!.Text);
    }

    /// <summary>
    /// Each entry gives the type, the target, the whole text and whether the go button shows.
    /// Levels are named by their index: the array of secure starts with an empty entry at 0, so the
    /// paying ones are 1 and 2, and radar likewise gives Level 1. The find text takes its 3 from
    /// max_progress. lost has no document and raffle is a type absent from the documents; both fall
    /// back to the bare target and keep the button.
    /// </summary>
    public static TheoryData<string, string, string, bool> Rows => new()
    {
        { "battle_chapter_mission", "first", "Drops from The Pass\n• first_time_reward\n• random_drop", true },
        { "battle_chapter_mission", "won", "Drops from ~won", true },
        { "battle_pass", "season_pass", "From ~season\n• " + Colour("active_text", ColorDefines.success80Hex), true },
        { "battle_pass", "old_pass", "From ~old\n• " + Colour("not_active_text", ColorDefines.error90Hex), false },
        { "location", "vault", "Drops from Vault - Lvl. 4", true },
        { "objective", "secure", "earned_from_objectives\n• Secure 1\n• Secure 2", true },
        { "purchase", "bundle", "In ~bundle", false },
        { "structure", "radar", "Upgrade ~radar\n• Level 1", true },
        { "supply_shop", "stall", "available_to_trade", true },
        { "supply_shop", "exchange", Colour("unavailable", ColorDefines.error90Hex) + "\n• Needs Farm level 20", false },
        { "trial", "find", "Find 3 parts", true },
        { "trial", "lost", "lost", true },
        { "raffle", "ticket", "ticket", true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachRowTellsHowItsSourceGivesTheItemAndWhetherItLeadsThere(string type, string target, string text, bool go)
    {
        ItemSourceLocateElement row = Row(type, target);

        Assert.Equal((text, go), (row.sourceText!.Text, row.goToSourceButton!.SceneObject.ActiveSelf));
        // Holds for each entry, even where the button is hidden, as in the purchase row.
        Assert.Equal("go_button_text", row.goToSourceButtonText!.Text);
    }

    /// <summary>
    /// In gather_frenzy the brackets 1-5 and 6-10 both pay gear and join into HQ 1-10; 11-15 pays
    /// food and ends the run, so 16-20 gets a line of its own. When each bracket pays, as in
    /// all_levels, one all_level_brackets line replaces the ranges. Durations are seconds shown as
    /// hours: 90000 / 3600 = 25 h. Without require_alliance the tag is solo, and cross_realm adds
    /// global_text.
    /// </summary>
    public static TheoryData<string, string> Challenges => new()
    {
        { "gather_frenzy", "From ~frenzy - 25 h" + Colour(" [solo]", ColorDefines.friendlyAllianceTagColor) + "\n" + Colour("alliance_territory_season_title_active", ColorDefines.friendlyAllianceTagColor)
            + Colour("\n• HQ 1-10", ColorDefines.steel50TagColor) + Colour("\n• HQ 16-20", ColorDefines.steel50TagColor) },
        { "all_levels", "From ~all - 1 h" + Colour(" [alliance]", ColorDefines.sameAllianceTagColor) + Colour(" [global_text]", ColorDefines.sameAllianceTagColor) + "\n"
            + Colour("alliance_territory_season_title_inactive", ColorDefines.enemyAllianceTagColor) + "\n• all_level_brackets" },
        { "first_only", "From ~first_only - 1 h" + Colour(" [solo]", ColorDefines.friendlyAllianceTagColor) + "\n" + Colour("alliance_territory_season_title_inactive", ColorDefines.enemyAllianceTagColor)
            + Colour("\n• HQ 1-10", ColorDefines.steel50TagColor) },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public void AChallengeRowJoinsNeighbouringBracketsThatPayTheItemIntoOneLine(string challenge, string text)
    {
        ItemSourceLocateElement row = Row("challenge", challenge);

        Assert.Equal(text, row.sourceText!.Text);
        // Only gather_frenzy is expected to lead on; it is also the one challenge here whose text
        // carries the active title.
        Assert.Equal(challenge == "gather_frenzy", row.goToSourceButton!.SceneObject.ActiveSelf);
    }
}
