/*
 * Applies a player item locally, builds the request that reports its use, and turns the reply into
 * granted rewards and item events. UseItem takes the items first, then follows one route: fixed
 * contents, random contents, a shared kind, the mission refresh, or the subclass's
 * PerformCustomItemUseActions. OnRequestReceived handles what only the reply can supply, namely
 * reward entries and the cue to reload missions. The tookOnly flag joins the two halves: the
 * random route sets it, and OnRequestFailed reads it to give the items back.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Uses items on the player ("/player/item"): fixed contents, currency packs, buffs, VIP points and time at
/// once; random contents arrive as the reply's "rewards".
/// </summary>
public abstract class UsePlayerItemTask : UseItemTask
{
    public const string PlayerRename = "player_rename";
    public const string NewMissionsCategory = "new_missions_category";

    // The kinds the shared item rules apply themselves.
    private static readonly HashSet<string> SharedKinds = new(StringComparer.Ordinal)
    {
        "currency", "vip_time", "high_spin", "vip_points", "hero_xp_boost", "boost_currency", "march_gather_boost",
    };

    /// <summary>
    /// Scales everything the task does: the count taken, the contents handed out, the posted
    /// quantity and the count given back.
    /// </summary>
    protected readonly int itemQuantity;
    protected readonly bool ignoreRewards;
    /// <summary>
    /// Stays false for a task built from a subtype, so its UseWithRewardComplete event follows
    /// UseWithReward directly.
    /// </summary>
    protected readonly bool isStaggering;

    /// <summary>
    /// Set only after TakeItems has succeeded, so the count OnRequestFailed adds back was really
    /// taken.
    /// </summary>
    private bool tookOnly;

    protected UsePlayerItemTask(Item item, ActionType itemAction, ActionLocation location, int quantity, bool isStaggering)
        : base(item, itemAction, location, Player.GetCurrentPlayer())
    {
        itemQuantity = quantity;
        this.isStaggering = isStaggering;
    }

    /// <summary>One item of the subtype.</summary>
    protected UsePlayerItemTask(string itemSubtype, ActionType itemAction, ActionLocation location, bool ignoreRewards)
        : base(itemSubtype, itemAction, location, Player.GetCurrentPlayer())
    {
        itemQuantity = 1;
        this.ignoreRewards = ignoreRewards;
    }

    /// <summary>The rewards the last reply granted.</summary>
    public List<Reward> Rewards { get; } = [];

    public override int GetUseQuantity() => itemQuantity;

    // Renaming is a task of its own; refused here rather than failing while the item is taken.
    public override bool Validate() =>
        SharedItemUtils.StandardItemTaskValidate(itemSubtype, itemQuantity) == UseItemValidateResult.Valid
        && !string.Equals(SharedItemUtils.ChopValue(SharedItemUtils.TrimItemSubtype(itemSubtype)), PlayerRename, StringComparison.Ordinal);

    /// <summary>The game's own item kinds; false for a kind it does not know.</summary>
    protected abstract bool PerformCustomItemUseActions(Player player, string? itemUseName, string? choppedName, string? value);

    protected override bool UseItem(Player player)
    {
        // Taking comes before any effect, so a refused take ends the use with nothing applied.
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        ItemMold? document = MoldManager.Get()?.GetMold<ItemMold>(itemSubtype);
        // Fixed contents win over random ones and over the kind in the subtype: an item that has
        // them never reaches the checks below. An empty or missing list falls through.
        if (document?.contains is { Length: > 0 } contents)
        {
            foreach (ItemMold? contained in contents)
            {
                if (contained == null)
                {
                    continue;
                }

                // Auto-use contents take effect now; the others go into the inventory. Both scale
                // with the items used: 3 packs holding 5 of something apply or add 15.
                if (contained.auto_use)
                {
                    FrameworkLogger.Message("auto using " + contained.subtype);
                    SharedItemUtils.PerformItemUseActions(player, contained.subtype, contained.quantity * itemQuantity);
                }
                else
                {
                    player.Inventory.AddItem(contained.subtype, itemQuantity * contained.quantity, false);
                }
            }

            return true;
        }

        if (document?.contains_random is { Length: > 0 })
        {
            tookOnly = true;
            return true;
        }

        // The subtype is split in two steps: trimming separates the value, and chopping the
        // trimmed name gives the kind that the checks below compare. The custom actions receive
        // all three parts.
        string? trimmed = SharedItemUtils.TrimItemSubtype(itemSubtype, out string? value);
        string? chopped = SharedItemUtils.ChopValue(trimmed);
        if (chopped != null && SharedKinds.Contains(chopped))
        {
            return SharedItemUtils.PerformItemUseActions(player, itemSubtype, itemQuantity);
        }

        // Nothing changes locally beyond the count taken; OnRequestReceived does the rest by
        // requesting the missions again.
        if (string.Equals(chopped, NewMissionsCategory, StringComparison.Ordinal))
        {
            return true;
        }

        // The subclass is asked last, so it cannot override contents, a shared kind or the mission
        // refresh.
        if (!PerformCustomItemUseActions(player, trimmed, chopped, value))
        {
            FrameworkLogger.Warning("Use Item Not Working Currently!: " + chopped);
            return false;
        }

        return true;
    }

    // Random contents arrive only with the reply, so a refused opening changed nothing here but the count taken: it
    // comes back, rather than the chests staying gone until the next reload.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        base.OnRequestFailed(request);
        if (tookOnly && Player.GetCurrentPlayer() is { } player)
        {
            player.Inventory.AddItem(itemSubtype, itemQuantity, false);
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        // A single item is posted without a quantity; using 4 adds quantity 4.
        if (itemQuantity > 1)
        {
            parameters.AddParam("quantity", itemQuantity);
        }

        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The server hands out the category's new missions only as its list: once it has taken the refresh item, the
        // list is asked for again.
        if (string.Equals(SharedItemUtils.ChopValue(SharedItemUtils.TrimItemSubtype(itemSubtype)), NewMissionsCategory, StringComparison.Ordinal))
        {
            SharedPlayerUtils.GetPlayerController()?.MissionController.RequestMissions();
        }

        // This comes after the mission request, so a task that ignores rewards still refreshes the
        // missions. It returns before any reward is granted or item event raised here.
        if (ignoreRewards || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        MoldManager? molds = MoldManager.Get();
        // Holds this reply's rewards for the events, apart from the public Rewards list.
        var handled = new List<Reward>();
        // A reply without a rewards array counts as an empty one and ends in the plain Use event.
        JsonArray rewards = request.JsonData.Get("data")?.Get("rewards") as JsonArray ?? [];
        foreach (JsonNode? entry in rewards)
        {
            // An entry is skipped when it has no mold, no reward document, or a document that
            // converts to no reward; the remaining entries are still granted. Without a mold
            // manager every entry is skipped.
            if (molds?.MergeWithMold<RandomRewardMold>(entry)?.reward is not { } rewardDocument || (Reward?)rewardDocument is not { } reward)
            {
                continue;
            }

            int quantity = entry.Get("quantity").GetInt(false);
            // A quantity of 1 or less leaves the reward as converted. An entry with quantity 3 is
            // multiplied and then granted and listed once, not three times.
            if (quantity > 1)
            {
                reward = reward.Multiply(quantity);
            }

            SharedPlayerUtils.GetPlayerController()?.GrantReward(reward, RewardSource.Item, 1, 1);
            Rewards.Add(reward);
            handled.Add(reward);
        }

        if (handled.Count == 0)
        {
            RaiseItemEvent(ItemEventType.Use, usingObject, GetUseQuantity());
            return;
        }

        // Listeners get either Use or UseWithReward for a reply, not both. A staggering task
        // leaves the completing event out here.
        RaiseRewardEvent(ItemEventType.UseWithReward, handled);
        if (!isStaggering)
        {
            RaiseRewardEvent(ItemEventType.UseWithRewardComplete, handled);
        }
    }

    /// <summary>
    /// Uses the item itself when the task has one and otherwise its subtype, so tasks from either
    /// constructor can raise the event.
    /// </summary>
    private void RaiseRewardEvent(ItemEventType eventType, List<Reward> rewards)
    {
        IPlayerEvents? events = ModelSession.GetPlayerEvents();
        events?.InvokeItemEvent(item != null
            ? new UseRewardItemEventArgs(eventType, item, rewards, itemAction, location, usingObject, GetUseQuantity())
            : new UseRewardItemEventArgs(eventType, itemSubtype, rewards, itemAction, location, usingObject, GetUseQuantity()));
    }
}
