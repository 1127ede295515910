/*
 * Checks /alliance/grant_item from both ends: the reply to the granter, the event pushed to the
 * receiver, and the item counts the server then holds. The first player joins alliance 501 before
 * each grant, and ItemCount and Stack read the player's and the alliance's side of the transfer.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

// Alliance items handed to members.
public sealed partial class AllianceRulesTests
{
    [Fact]
    public async Task AnItemGrantedToAnotherMemberIsPushedToItAsARewardAndLeavesTheStack()
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        int before = ItemCount(FirstState.Copy(), "shield_8h");

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/grant_item?target_uid=1001&item_subtype=shield_8h&quantity=3"))["type"]);

        JsonObject pushed = await first.NextEventAsync("player_reward");
        JsonNode item = pushed["data"]!["reward"]!["items"]![0]!;
        Assert.Equal(("shield_8h", 3L, 49L), ((string?)item["subtype"], (long)item["quantity"]!, (long)pushed["data"]!["source"]!));
        Assert.Equal(before + 3, ItemCount(FirstState.Copy(), "shield_8h"));
        // The alliance starts with four shields, as the refused grants below confirm, so granting
        // three leaves one.
        Assert.Equal(1L, (long)Stack("shield_8h")!["quantity"]!);
    }

    /// <summary>
    /// Five shields exceed the stack of four. The last case asks for just one, so it is the new
    /// joiner's rank that refuses it, not the amount.
    /// </summary>
    [Theory]
    [InlineData(1002, "shield_8h", 5)]
    [InlineData(1002, "march_recall", 3)]
    [InlineData(1001, "shield_8h", 1)]
    public async Task AGrantOfMoreThanTheStackOrByARankWithoutThePermissionIsRefused(long granter, string subtype, int quantity)
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        Member caller = granter == 1002 ? second : first;

        JsonObject reply = await caller.SendAsync("/alliance/grant_item?target_uid=1002&item_subtype=" + subtype + "&quantity=" + quantity);

        Assert.NotNull(RuleCall.Error(reply));
        Assert.Equal(4L, (long)Stack("shield_8h")!["quantity"]!);
    }

    private JsonObject? Stack(string subtype) =>
        Alliance["alliance_items"]!.AsArray().OfType<JsonObject>().FirstOrDefault(i => (string?)i["target_subtype"] == subtype);

    /// <summary>
    /// Adds up all entries of the subtype, so the count holds even if the player has several, and
    /// is 0 with none.
    /// </summary>
    private static int ItemCount(JsonObject player, string subtype) =>
        player["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (int)(long)i["quantity"]!);
}
