/*
 * Uses and buys items through ItemActions in a full client and checks the outcome against the
 * local server's item rules. Recording handlers catch what the flow reports to its screen, while
 * the rig shows the calls sent and the server's own state. The client applies a use or a buy at
 * once and the server follows, so the handler is checked straight away and the server's side is
 * awaited. A scripted error stands in for the rule where a buy has to be refused.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Engine.Audio;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>The item store's use and buy flows, against the local server's item rules.</summary>
public sealed class ItemFlowTests : IDisposable
{
    /// <summary>
    /// Five chests to start with: a use of three must leave 5 - 3 = 2 on each side.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(state =>
    {
        foreach (var item in state["items"]!.AsArray())
        {
            if ((string?)item!["subtype"] == "chest_small")
            {
                item["quantity"] = 5;
            }
        }
    });

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The cast fails unless the engine runs on the silent device, whose history lists the voices
    /// played.
    /// </summary>
    private SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.For(rig.Client.Engine.Engine).Device;

    [Fact]
    public void AChestUsedThreeTimesIsOpenedThreeTimesOnBothSidesWithThePositiveSound()
    {
        Assert.NotNull(SoundManager.Instance);
        // The 3 is the amount to use; it comes back in the handler's answer and as quantity=3 in
        // the call.
        var handler = new RecordingItemUseHandler(3);

        ItemActions.DoUseItem(handler, rig.Player.Inventory.Get("chest_small")!);

        // No frame has been stepped yet, so the success is the client's own and does not wait for
        // the server.
        Assert.Equal(["container success 3"], handler.Answers);
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/item"), "the use call");
        Assert.Contains("quantity=3", rig.LastCall("/player/item"), StringComparison.Ordinal);
        rig.Client.StepUntil(() => Device.History.Any(voice => voice.Clip.Name == "actionPositive"), "the positive sound");
        // The call being recorded does not mean its effect is in place, so the count is awaited
        // too.
        rig.Client.StepUntil(() => rig.ServerPlayer.Copy()["items"]!.AsArray().Any(i => (string?)i!["subtype"] == "chest_small" && (long)i["quantity"]! == 2), "the server's count");
        Assert.Equal(2, rig.Player.Inventory.Quantity("chest_small"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AFoodBuySendsItsPriceIndexAndBothSidesAgree()
    {
        var helmet = Zorvikar.Client.Data.Model.Items.Item.Create("helmet_2", 1);
        long food = rig.Player.CurrencySet.Quantity("currency3");
        var handler = new RecordingBuyHandler();

        ItemActions.DoBuyItem(handler, rig.Player, helmet, CurrencyType.Food);

        Assert.Equal(1, handler.Successes);
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/buy"), "the buy call");
        // The price travels as its index among the item's costs, not as an amount; the food price
        // of this helmet has index 0.
        Assert.Contains("itemcosts_id=0", rig.LastCall("/player/buy"), StringComparison.Ordinal);
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency3") == food - 500, "the server's price");
        // The server works out the price by itself, so equal balances show that both sides charge
        // the same 500.
        Assert.Equal(food - 500, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ARefusedBuyResynchronisesAndTheServerKeepsThePrice()
    {
        // Must be set before the buy, or the server's ordinary rule would answer and accept it.
        rig.Server.Script("/player/buy", ScriptedReply.Error(10051, "sold out"));
        long food = rig.ServerPlayer.CurrencyQuantity("currency3");

        ItemActions.DoBuyItem(new RecordingBuyHandler(), rig.Player, Zorvikar.Client.Data.Model.Items.Item.Create("helmet_2", 1), CurrencyType.Food);

        rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the resynchronisation");
        // The whole list is compared, so a second resynchronisation or one for another reason
        // fails the test.
        Assert.Equal([Error.Sync], rig.Client.Desyncs);
        Assert.Equal(10051, rig.Server.Answers.Last(answer => answer.Call.Path == "/player/buy").ErrorCode);
        // The scripted error leaves the server's food untouched.
        Assert.Equal(food, rig.ServerPlayer.CurrencyQuantity("currency3"));
    }

    /// <summary>
    /// Counts the successes and asks for one item.
    /// </summary>
    private sealed class RecordingBuyHandler : IItemBuyHandler
    {
        public int Successes { get; private set; }

        public void OnBuySuccess() => Successes++;

        public void OnBuyFail()
        {
        }

        public int GetNumUsed() => 1;

        /// <summary>
        /// The cost of zero has no bearing on what is charged: the food buy still takes 500, from
        /// the item's own price.
        /// </summary>
        public long GetCurrencyCost() => 0;
    }
}
