/*
 * Drives the skill reset by clicks and compares the client's copy of the player with the server's
 * after each attempt. Each test seeds the server's player through Start, then walks the interface
 * with OpenProfile, OpenCoreTree and OpenReset, each of which leaves its panel active for the next
 * step. ClientLevel reads the client's model, while the Server helpers read the server's state
 * anew at each call, so the two sides can be asserted as a pair. The calls and answers recorded by
 * the server show which requests were sent and in what order. The remaining tests use the same
 * path to check the alliance block and the tooltips.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, against the local server: from the HUD's player icon the own profile's skills page opens
/// the core tree, whose reset button resets the category with the reset item, held or bought first; the points come
/// back on both copies, a reset the server refuses is undone, and a price the player cannot pay offers premium
/// currency. The profile's own page shows the player's alliance as the server has it.
/// </summary>
public sealed class HeroSkillResetByMouseTests : IDisposable
{
    private const string Skill = "infantry_production_1";
    private const string ResetItem = "hero_skill_reset";
    /// <summary>
    /// Must match the price the server charges: the purchase case expects exactly this much less
    /// currency, and the refusal case seeds one less than it.
    /// </summary>
    private const int ResetPrice = 300;

    private readonly LoadingServer local = new("skill-reset");
    private LoadingRig? rig;

    private LoadingRig Rig => rig!;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResetGivesTheCategorysPointsBackOnBothCopies(bool held)
    {
        // Both cases start with the skill at level 1. Only the held case also gets the reset item,
        // so the other has to buy one before it can use it.
        Start(state =>
        {
            ServerHero(state)["skills"] = JsonNode.Parse($$"""[{"subtype": "{{Skill}}", "level": 1}]""");
            if (held)
            {
                state["items"]!.AsArray().Add(JsonNode.Parse($$"""{"subtype": "{{ResetItem}}", "quantity": 1}"""));
            }
        });
        long premium = ServerCurrency("currency1");
        HeroSkillsTreePanel tree = OpenCoreTree();
        // The player's one point sits in the skill, so the tree offers 0 before the reset and has
        // to offer 1 after it.
        Assert.Equal(("0", 1), (tree.skillPoints!.Text, ClientLevel()));
        HeroSkillsResetPointsContainer reset = OpenReset(tree);
        Assert.Equal(held ? "Use item" : "BUY AND RESET", reset.actionButton!.extraText!.Text);

        Click(Rig, reset.actionButton.Button!, "the reset's button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/hero/item"), "the reset's answer");
        // The server's answer alone does not mean the client has finished; the tree being active
        // again shows that the pop-up has gone and its label can be read.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsTreePanel, "the tree again");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/hero/item").ErrorCode);
        CommandCall use = Assert.Single(local.Server.Calls, call => call.Path == "/hero/item");
        Assert.Equal(ResetItem, use.Form.Get("item_subtype"));
        int buy = local.Server.Calls.ToList().FindIndex(call => call.Path == "/player/buy");
        // FindIndex gives -1 when nothing was bought. With the item held a purchase must be
        // absent, and without it one must be present.
        Assert.Equal(held, buy < 0);
        Assert.True(held || buy < local.Server.Calls.ToList().IndexOf(use), "the purchase comes before the use");
        Assert.Equal(held ? premium : premium - ResetPrice, ServerCurrency("currency1"));
        Assert.Equal((0, 0L), (ClientLevel(), ServerLevel()));
        // Zero in both cases: the held item is used up, and so is the one bought for the reset.
        Assert.Equal((0, 0L), (Player.GetCurrentPlayer()!.Inventory.Quantity(ResetItem), ServerItem(ResetItem)));
        Assert.Equal("1", tree.skillPoints.Text);
        Assert.Empty(Rig.Desyncs);
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void AResetTheServerRefusesIsUndoneAndTheSkillStaysAsTheServerHasIt()
    {
        Start(state =>
        {
            ServerHero(state)["skills"] = JsonNode.Parse($$"""[{"subtype": "{{Skill}}", "level": 1}]""");
            state["items"]!.AsArray().Add(JsonNode.Parse($$"""{"subtype": "{{ResetItem}}", "quantity": 1}"""));
        });
        // The pop-up is opened while both copies still hold the item, so the client goes on to
        // send the use request that the server will refuse.
        HeroSkillsResetPointsContainer reset = OpenReset(OpenCoreTree());
        // The server's copy used its item elsewhere; the client's copy still holds it.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
            state["items"] = new JsonArray([.. state["items"]!.AsArray().Where(item => (string?)item!["subtype"] != ResetItem).Select(item => item!.DeepClone())]));

        Click(Rig, reset.actionButton!.Button!, "the reset's button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/hero/item"), "the reset's answer");
        Assert.NotEqual(0, local.Server.Answers.Single(answer => answer.Call.Path == "/hero/item").ErrorCode);
        AcceptResynchronisation(Rig);
        // The skill is back at level 1 on the client and was never lowered on the server. The
        // client's item count drops to 0 because it now follows the server's state, and no point
        // is free since the skill still holds it.
        Assert.Equal((1, 1L), (ClientLevel(), ServerLevel()));
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity(ResetItem));
        Assert.Equal(0, Player.GetCurrentHero()!.GetAvailableSkillPoints(HeroSkillCategoryType.General));
    }

    [Fact]
    public void APriceThePlayerCannotPayOffersPremiumCurrencyAndSendsNothing()
    {
        Start(state =>
        {
            ServerHero(state)["skills"] = JsonNode.Parse($$"""[{"subtype": "{{Skill}}", "level": 1}]""");
            // 300 - 1 = 299, the largest amount that still cannot pay. No reset item is seeded, so
            // buying is the only way on.
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = ResetPrice - 1;
        });
        HeroSkillsResetPointsContainer reset = OpenReset(OpenCoreTree());

        Click(Rig, reset.actionButton!.Button!, "the reset's button");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BuyPremiumCurrencyPopup, "the premium currency pop-up");
        // The extra frames give a request sent late the time to reach the server's list before its
        // absence is asserted.
        Rig.StepFrames(30);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path is "/player/buy" or "/hero/item");
        Assert.Equal((1, 1L), (ClientLevel(), ServerLevel()));
    }

    [Fact]
    public void TheProfilePageShowsThePlayersAllianceAsTheServerHasIt()
    {
        Start(state =>
        {
            state["alliance"] = 501;
            state["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "leader", "position": 4, "permissions": [{"subtype": "leave"}]}""");
        });
        // The expected name and tag come from the server's alliance, which must already exist
        // under this id, since the seed writes only the player's side of the membership.
        JsonNode alliance = local.Server.World.FindAlliance(501)!.Copy();

        OwnProfilePanel profile = OpenProfile();

        PlayerProfileExpandedContainer page = profile.expandedState!.PageInstance!;
        PlayerProfileAllianceComponent block = Assert.Single(page.scrollElementsList.OfType<PlayerProfileAllianceComponent>());
        Assert.True(block.allianceContainer!.ActiveSelf);
        Assert.Contains((string)alliance["name"]!, block.allianceName!.Text, StringComparison.Ordinal);
        Assert.Contains((string)alliance["tag"]!, block.allianceTag!.Text, StringComparison.Ordinal);
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void TheSkillsPageAndTheTreeExplainThemselvesInTooltipsASecondPressCloses()
    {
        // Nothing is seeded: the tooltips do not depend on the player's state.
        Start(_ => { });
        HeroSkillsTreePanel tree = OpenCoreTree();

        Click(Rig, tree.infoButton!.Button!, "the tree's info button");
        Rig.StepUntil(() => tree.infoTooltip is { SceneObject.ActiveInHierarchy: true }, "the core skills' tooltip");
        Assert.Equal(("Core Skills", "Core skills raise your city's production, building and research."), (tree.infoTooltip!.headerText!.Text, tree.infoTooltip.contentText!.Text));
        Click(Rig, tree.infoButton.Button!, "the tree's info button again");
        // An open tooltip is recognised by its active scene object, a closed one by the field
        // comparing equal to null.
        Rig.StepUntil(() => tree.infoTooltip == null, "the tooltip closed");

        ActivityManager.Back(true);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the profile again");
        Settle(Rig);
        PlayerProfileHeroSkillsContainer skills = ((OwnProfilePanel)ActivityUtils.GetActivePanel()!).skillState!.PageInstance!;
        Click(Rig, skills.infoButton!, "the skills page's info button");
        Rig.StepUntil(() => skills.infoTooltip is { SceneObject.ActiveInHierarchy: true }, "the skills' tooltip");
        Assert.Equal("Skills", skills.infoTooltip!.headerText!.Text);
        Assert.Empty(Rig.Log.Errors);
    }

    /// <summary>
    /// The seed has to be applied before the client starts, so that the client loads the changed
    /// state instead of holding an older one. It returns once the HUD icon can be clicked, which is
    /// where OpenProfile begins.
    /// </summary>
    private void Start(Action<JsonNode> seed)
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, seed);
        rig = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && Icon() is { } icon && Rig.Engine.WhyNotClickable(icon.button!) == null, "the HUD's player icon");
    }

    private static HudPlayerIcon? Icon() => BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>();

    private OwnProfilePanel OpenProfile()
    {
        Click(Rig, Icon()!.button!, "the HUD's player icon");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the own profile");
        Settle(Rig);
        return (OwnProfilePanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Goes from the HUD through the profile's skills tab to the core card. The category is part of
    /// the last wait, so the tree of another category would not be accepted.
    /// </summary>
    private HeroSkillsTreePanel OpenCoreTree()
    {
        OwnProfilePanel profile = OpenProfile();
        Click(Rig, profile.GetTab(PlayerProfileTabType.Skills)!.Button!, "the skills tab");
        Rig.StepUntil(() => profile.skillState!.PageInstance is { coreSkillsCategoryElement: not null }, "the skills page");
        Settle(Rig);
        Click(Rig, profile.skillState!.PageInstance!.coreSkillsCategoryElement!.researchTreeButton!, "the core card's tree button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsTreePanel { categorySubtype: "category1" }, "the core skill tree");
        Settle(Rig);
        return (HeroSkillsTreePanel)ActivityUtils.GetActivePanel()!;
    }

    private HeroSkillsResetPointsContainer OpenReset(HeroSkillsTreePanel tree)
    {
        Click(Rig, tree.resetSkillsButton!.Button!, "the tree's reset button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsResetPointsPopup, "the reset pop-up");
        Settle(Rig);
        return ((HeroSkillsResetPointsPopup)ActivityUtils.GetActivePanel()!).resetSkillPointsContainer!;
    }

    /// <summary>
    /// A skill missing from the list counts as level 0, so a reset may either drop the entry or set
    /// its level to zero.
    /// </summary>
    private static int ClientLevel() => Player.GetCurrentPlayer()!.GetHero()!.GetSkills().Find(skill => skill.Subtype == Skill)?.Level ?? 0;

    private JsonNode ServerState() => local.Server.World.FindPlayer(1001)!.Copy();

    /// <summary>
    /// Goes through the JSON text because a direct cast depends on the number type the node was
    /// stored with. A missing skills list, skill or level reads as 0.
    /// </summary>
    private long ServerLevel() =>
        ServerHero(ServerState())["skills"]?.AsArray().OfType<JsonObject>().FirstOrDefault(skill => (string?)skill["subtype"] == Skill)?["level"] is JsonValue level
            ? long.Parse(level.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Adds up the entries of the subtype, giving 0 when there are none, so an item entry removed
    /// after use needs no special case.
    /// </summary>
    private long ServerItem(string subtype) =>
        ServerState()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (long)i["quantity"]!);

    /// <summary>
    /// Single throws unless the player has exactly one entry for the currency, so a missing balance
    /// fails the test instead of reading as 0.
    /// </summary>
    private long ServerCurrency(string subtype) =>
        (long)ServerState()["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype)["quantity"]!;

    /// <summary>
    /// Returns the node inside the given state, not a copy, so the seeds can write the hero's
    /// skills through it. It expects the first city to have exactly one structure of this subtype
    /// with at least one hero.
    /// </summary>
    private static JsonObject ServerHero(JsonNode state) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (string?)s["subtype"] == "hall_of_hunters")["heroes"]![0]!.AsObject();
}
