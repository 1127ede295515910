using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// The program, headless, against the local server, the player a member of the second player's alliance: the item
/// request button, placed over the city on its own, asks for a held speed-up (the items window's store rows drive
/// their use button through the same component: ItemsWindowByMouseTests).
/// </summary>
public sealed class ItemRequestButtonTests : IDisposable
{
    private const string Item = "speedup_1h";

    private readonly LoadingServer local = new("item-request");
    private readonly LoadingRig rig;

    public ItemRequestButtonTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["alliance"] = 501);
        rig = StartCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ARequestReachesTheAllianceOnBothCopiesAndTheButtonThenWaits()
    {
        ItemRequestComponent request = Place();
        Assert.Equal(ButtonType.Default, request.requestButton!.buttonType);

        Click(rig, request.requestButton.Button!, "the request button");

        rig.StepUntil(() => request.requestButton.buttonType == ButtonType.Disabled && Player.GetCurrentPlayer()!.ItemHelpID > 0, "the answered request");
        JsonObject asked = Assert.Single(local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>(), r => (long)r["player"]! == 1001);
        Assert.Equal((Item, Player.GetCurrentPlayer()!.ItemHelpID), ((string?)asked["target_subtype"], (long)asked["id"]!));
        // The client stamps its own reading of the server clock when it asks; the server its own when it answers.
        long stamped = Player.GetCurrentPlayer()!.ItemHelpTimeStamp;
        Assert.InRange((long)local.Server.World.FindPlayer(1001)!.Copy()[HelpRequestRules.ItemHelpTimeKey]!, stamped, stamped + 2);
    }

    [Fact]
    public void ARefusedRequestLeavesTheButtonUsableAgain()
    {
        ItemRequestComponent request = Place();
        long before = Player.GetCurrentPlayer()!.ItemHelpTimeStamp;
        local.Server.Script(HelpRequestRules.ItemCommand, ScriptedReply.Error(10005, "Security limit"));

        Click(rig, request.requestButton!.Button!, "the request button");

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == HelpRequestRules.ItemCommand), "the refused request");
        // The refusal reaches the client through its reader thread, frames after the server sent it: wait for the client's copy.
        rig.StepUntil(() => Player.GetCurrentPlayer()!.ItemHelpTimeStamp == before && request.requestButton.buttonType == ButtonType.Default, "the refusal put back");
        rig.StepFrames(3);
        Assert.Equal((before, ButtonType.Default), (Player.GetCurrentPlayer()!.ItemHelpTimeStamp, request.requestButton.buttonType));
        Click(rig, request.requestButton.Button!, "the request button again");
        rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path == HelpRequestRules.ItemCommand) == 2, "the second request");
    }

    private ItemRequestComponent Place()
    {
        rig.StepUntil(() => Player.GetCurrentPlayer()?.HasAlliance() == true, "the player in the alliance");
        ItemRequestComponent request = ItemRequestComponent.Blueprint.Instantiate(CoreCanvasScene.Get()!.GetCriticalTransform()!.SceneObject);
        ((RectTransform)request.Transform).WithSize(new System.Numerics.Vector2(240f, 80f));
        request.SceneObject.SetActive(true);
        request.Init(null, Player.GetCurrentPlayer()!.Inventory.Get(Item));
        rig.StepFrames(2);
        return request;
    }
}
