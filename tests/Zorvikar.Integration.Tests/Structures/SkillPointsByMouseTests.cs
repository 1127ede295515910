/*
 * Spends a hero's skill point by mouse in a headless client and checks that the client and the
 * local server agree on the result. Every test begins with OpenPopup, which starts the rig, opens
 * the skill tree and clicks the node of the skill under test, so Rig must not be read before it.
 * The tests then click an add-one button, wait for the answer to /hero/spend_skill_points, and
 * compare ClientLevel with ServerLevel. ServerHero finds the hero in the server's JSON, both for
 * reading its level and for changing its skills behind the client's back.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the skill tree window (opened by its getter, as no screen leads
/// to it yet), a skill's node, and its add-one button spend the hero's point on both sides; a point the server's copy
/// has spent already is refused and the city reloads with the skill as the server has it.
/// </summary>
public sealed class SkillPointsByMouseTests : IDisposable
{
    private const string Skill = "infantry_production_1";

    private readonly LoadingServer local = new("skills");
    private LoadingRig? rig;

    /// <summary>
    /// Null until OpenPopup has assigned rig, so a test that skips it fails here on its first use.
    /// </summary>
    private LoadingRig Rig => rig!;

    public void Dispose()
    {
        // The rig is null when a test fails before the start. It goes before the server it is
        // connected to.
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void APointAddedInThePopUpRaisesTheSkillOnBothSides()
    {
        HeroSkillsAddPointsContainer popup = OpenPopup();

        Click(Rig, popup.addOnePointButton!.Button!, "the add-one button");

        // The click only starts the exchange, so frames are stepped until the server has answered.
        // Reading the levels earlier could catch one side before the spend.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/hero/spend_skill_points"), "the spend's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/hero/spend_skill_points");
        Assert.Equal((Skill, "1"), (call.Form.Get("heroskill_subtype"), call.Form.Get("quantity")));
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/hero/spend_skill_points").ErrorCode);
        Assert.Equal((1, 1L), (ClientLevel(), ServerLevel()));
        Assert.Equal("1/10", popup.heroSkillPoints!.Text);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void APointTheServersCopyHasSpentIsRefusedAndTheSkillStaysAsTheServerHasIt()
    {
        HeroSkillsAddPointsContainer popup = OpenPopup();
        // The change comes after the pop-up has opened, so the client still counts a free point
        // while the server's hero has it in drill_sergeant. The whole skills array is replaced,
        // which leaves the tested skill absent and therefore at level 0 on the server.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => ServerHero(state)["skills"] = JsonNode.Parse(
            """[{"subtype": "drill_sergeant", "level": 1}]"""));

        Click(Rig, popup.addOnePointButton!.Button!, "the add-one button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/hero/spend_skill_points"), "the spend's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/hero/spend_skill_points").ErrorCode);
        AcceptResynchronisation(Rig);
        Assert.Equal((0, 0L), (ClientLevel(), ServerLevel()));
        // After the reload the client's hero has its only point in drill_sergeant, so none is left
        // to spend.
        Assert.Equal(0, Player.GetCurrentPlayer()!.GetHero()!.GetAvailableSkillPoints(HeroSkillCategoryType.General));
    }

    [Fact]
    public void TheSkillPressedStaysSelectedUnderTheTreeAndItsBarSpendsThePointOnBothSides()
    {
        OpenPopup();
        // Escape closes the pop-up and leaves the tree beneath it as the active panel, with the
        // node pressed earlier still selected.
        Rig.Engine.TapKey(KeyCode.Escape);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsTreePanel, "the tree again");
        Settle(Rig);
        HeroSkillSelectedComponent selected = ((HeroSkillsTreePanel)ActivityUtils.GetActivePanel()!).selectedComponent!;
        HeroSkillSelectedButtonsContainer bar = selected.buttonsContainer!;
        Assert.Equal((Skill, "1"), (selected.heroSkillMold?.subtype, bar.skillPointCount!.Text));
        // With one point to spend, adding one or the maximum is possible while adding three is
        // not. Once the point is gone, all three buttons read as disabled.
        Assert.Equal((ButtonType.Default, ButtonType.Disabled, ButtonType.Default), Buttons(bar));
        HeroSkillTreeIconComponent icon = ((HeroSkillsTreePanel)ActivityUtils.GetActivePanel()!).GetNode(Skill)!.heroSkillTreeIconComponent!;
        Assert.True(icon.selectedMark!.ActiveSelf);

        Click(Rig, bar.addSkillPointButton!.Button!, "the bar's add-one button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/hero/spend_skill_points"), "the spend's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/hero/spend_skill_points");
        Assert.Equal((Skill, "1"), (call.Form.Get("heroskill_subtype"), call.Form.Get("quantity")));
        Assert.Equal((1, 1L), (ClientLevel(), ServerLevel()));
        Assert.Equal("0", bar.skillPointCount.Text);
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled), Buttons(bar));
        // The spent point restyles the node, which stays marked as the selected one.
        Assert.True(icon.selectedMark.ActiveSelf);
        Assert.Empty(Rig.Desyncs);
    }

    private static (ButtonType One, ButtonType Three, ButtonType Max) Buttons(HeroSkillSelectedButtonsContainer bar) =>
        (bar.addSkillPointButton!.buttonType, bar.add3SkillPointsButton!.buttonType, bar.addMaxSkillPointsButton!.buttonType);

    private HeroSkillsAddPointsContainer OpenPopup()
    {
        rig = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
        Assert.True(HeroSkillsTreePanel.Open(HeroSkillCategoryType.General));
        // The panel can be active before its nodes exist, so the wait also asks for the node that
        // is clicked next.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsTreePanel panel && panel.GetNode(Skill) != null, "the skill tree");
        Settle(Rig);
        var tree = (HeroSkillsTreePanel)ActivityUtils.GetActivePanel()!;
        Click(Rig, tree.GetNode(Skill)!.nodeButton!, "the skill's node");
        // Matching the subtype as well proves that the pop-up belongs to the clicked skill.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HeroSkillsAddPointsPopup { heroSkillMold.subtype: Skill }, "the add-points pop-up");
        Settle(Rig);
        return ((HeroSkillsAddPointsPopup)ActivityUtils.GetActivePanel()!).container!;
    }

    /// <summary>
    /// A skill the hero has no entry for counts as level 0, which is how it stands before the first
    /// point.
    /// </summary>
    private static int ClientLevel() => Player.GetCurrentPlayer()!.GetHero()!.GetSkills().Find(skill => skill.Subtype == Skill)?.Level ?? 0;

    /// <summary>
    /// Reads from a copy of the player's state. The level goes through its JSON text, so it parses
    /// whichever number type the node holds, and a missing skill or level gives 0.
    /// </summary>
    private long ServerLevel() =>
        ServerHero(local.Server.World.FindPlayer(1001)!.Copy())["skills"]?.AsArray().OfType<JsonObject>()
            .FirstOrDefault(skill => (string?)skill["subtype"] == Skill)?["level"] is JsonValue level ? long.Parse(level.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Takes the first hero in the first city's hall_of_hunters, and throws unless there is exactly
    /// one such structure. The node returned belongs to the state passed in, so writing to it
    /// inside an Update changes the server's player.
    /// </summary>
    private static JsonObject ServerHero(JsonNode state) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (string?)s["subtype"] == "hall_of_hunters")["heroes"]![0]!.AsObject();
}
