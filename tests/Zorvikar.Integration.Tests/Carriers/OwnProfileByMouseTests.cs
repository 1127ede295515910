using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// The program, headless, against the local server: the HUD's player icon opens the own profile, whose records show
/// the server's counters, whose bonuses show the server's player level (of the data set's ladder, given to the player
/// here) and take a typed level, and whose skills page
/// opens the skill tree; closed on a tab, the profile opens on it again.
/// </summary>
public sealed class OwnProfileByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("own-profile");
    private readonly LoadingRig rig;

    public OwnProfileByMouseTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["counters"] = JsonNode.Parse(
                """
                [{"subtype": "dailies", "quantity": 2}, {"subtype": "player_combat_victories", "quantity": 12},
                 {"subtype": "units_killed", "quantity": 34500}, {"subtype": "currency10_rewarded", "quantity": 2500000}]
                """);
            state["vip_levels"] = PlayerLevels(local.Server.World.Definitions);
        });
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && Icon() is { } icon && rig.Engine.WhyNotClickable(icon.button!) == null, "the HUD's player icon");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    // The window lets the scene through in place of its plain cover, so the profile brings its own picture behind its
    // pages: without one the city showed through them, dimmed.
    [Fact]
    public void TheProfileStandsOnItsOwnBackgroundOverTheWholeScreen()
    {
        OpenProfile();
        rig.AssertTheWindowsOwnBackgroundCoversTheScreen(OwnProfilePanel.BackgroundSprite);
    }

    [Fact]
    public void TheRecordsShowTheServersCountersAndTheProfileReopensOnThem()
    {
        OwnProfilePanel profile = OpenProfile();
        Assert.NotNull(profile.expandedState!.PageInstance);

        Click(profile.GetTab(PlayerProfileTabType.Records)!.Button!);
        rig.StepUntil(() => profile.recordsState!.PageInstance is { scrollElements.Count: > 0 }, "the records");

        List<RecordElement> rows = profile.recordsState!.PageInstance!.scrollElements;
        Dictionary<string, string> shown = rows.ToDictionary(row => row.titleText!.Text, row => row.valueText!.Text);
        // Every plain counter and the one currency counter the player has; the other currency rows stay away.
        Assert.Equal(PlayerProfileRecordsContainer.Rows.Count - 3, rows.Count);
        Assert.Equal(("12", "34,500", "2"), (shown["Battles Won"], shown["Troops Defeated"], shown["Daily Rewards Claimed"]));
        Assert.Equal(34500, ServerCounter("units_killed"));
        // The data set divides no fuel, so the rewarded fuel reads in millions.
        Assert.Equal("2.5M", shown["Fuel Received"]);
        Assert.Equal("RECORDS", WindowHeader(profile));

        CloseAndReopen();

        Assert.Equal(PlayerProfileTabType.Records, profile.lastTabType);
        Assert.NotNull(profile.recordsState.PageInstance);
        Assert.Equal(TabState.EnabledSelected, profile.GetTab(PlayerProfileTabType.Records)!.GetTabState());
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheBonusesShowTheServersPlayerLevelAndATypedLevelInRange()
    {
        OwnProfilePanel profile = OpenProfile();

        Click(profile.GetTab(PlayerProfileTabType.VIP)!.Button!);
        rig.StepUntil(() => profile.vipBonusState!.PageInstance is { components.Count: > 0 }, "the bonuses");
        PlayerProfileVIPBonusesContainer page = profile.vipBonusState!.PageInstance!;

        int level = Player.GetCurrentHero()!.GetLevel();
        Assert.Equal((29, "/29"), (page.maxVIPLevel, page.vipMaxLabel!.Text));
        Assert.Equal("Current level: " + level, page.currentVipLabel!.Text);
        Assert.Equal(("Complete for free", TimeUtils.GetTimeDurationText(ServerFreeSeconds(level))),
            (page.components[0].titleText!.Text, page.components[0].valueText!.Text));

        TypeLevel(page, "30");
        Assert.Equal(InputFieldState.Error, page.inputFieldCustomised!.CurrentState);

        TypeLevel(page, "5");
        Assert.NotEqual(InputFieldState.Error, page.inputFieldCustomised.CurrentState);
        Assert.Equal(TimeUtils.GetTimeDurationText(ServerFreeSeconds(5)), page.components[0].valueText!.Text);
        Assert.Equal("PLAYER LEVEL BONUSES", WindowHeader(profile));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheSkillsPageOpensTheTreeOfACategory()
    {
        OwnProfilePanel profile = OpenProfile();

        Click(profile.GetTab(PlayerProfileTabType.Skills)!.Button!);
        rig.StepUntil(() => profile.skillState!.PageInstance is { coreSkillsCategoryElement: not null }, "the skills page");
        rig.StepFrames(30);
        PlayerProfileHeroSkillCategoryElement core = profile.skillState!.PageInstance!.coreSkillsCategoryElement!;
        int points = Player.GetCurrentHero()!.GetAvailableSkillPoints(Client.Data.Model.Heroes.HeroSkillCategoryType.General);
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), core.skillPointsRemaining!.Text);

        Click(core.researchTreeButton!);

        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsTreePanel { categorySubtype: "category1" }, "the core skill tree");
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// The data set's ladder of 30 player levels, as a player's own copy holds it; this player takes them for the
    /// bonuses in place of its own ladder of four.
    /// </summary>
    public static JsonArray PlayerLevels(Definitions definitions) =>
        [.. definitions.DocumentsOf("vip_level").Where(document => document.Key.StartsWith("player_level_", StringComparison.Ordinal))
            .OrderBy(document => int.Parse(document.Key["player_level_".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .Select(document =>
            {
                JsonObject level = JsonNode.Parse(document.Value.GetRawText())!.AsObject();
                level["subtype"] = document.Key;
                return level;
            })];

    private static HudPlayerIcon? Icon() => BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>();

    private OwnProfilePanel OpenProfile()
    {
        Click(Icon()!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the own profile");
        rig.StepFrames(60);
        return (OwnProfilePanel)ActivityUtils.GetActivePanel()!;
    }

    private void CloseAndReopen()
    {
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not OwnProfilePanel, "the profile closed");
        rig.StepFrames(30);
        OpenProfile();
    }

    private void TypeLevel(PlayerProfileVIPBonusesContainer page, string text)
    {
        Click(page.inputFieldCustomised!.inputField!);
        rig.Engine.PressKey(KeyCode.LeftControl);
        rig.Engine.TapKey(KeyCode.A);
        rig.Engine.ReleaseKey(KeyCode.LeftControl);
        rig.Engine.Type(text);
        rig.StepFrames(2);
        rig.Engine.TapKey(KeyCode.Enter);
        rig.StepFrames(2);
    }

    private static string WindowHeader(OwnProfilePanel profile) => profile.GetWindow()!.headerText?.Text ?? string.Empty;

    private long ServerCounter(string subtype) =>
        (long)local.Server.World.FindPlayer(1001)!.Copy()["counters"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype)["quantity"]!;

    // What the server's copy lets the player finish for free at a level: the base and that level's seconds.
    private long ServerFreeSeconds(int level)
    {
        JsonNode state = local.Server.World.FindPlayer(1001)!.Copy();
        return (long)state["vip_complete_base"]! + (long)state["vip_levels"]![level]!["instant_finish_seconds"]!;
    }

    private void Click(Component target)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, "a clickable " + target.SceneObject.Name);
        rig.Engine.Click(target);
        rig.StepFrames(2);
    }
}
