using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// What an optimistic grant changed of the player, kept so a refusal can take it back: the currencies and
/// their "_rewarded" counters as a transaction set, challenge points, and the items the reward added.
/// </summary>
public sealed class RewardGrantSnapshot
{
    private readonly TransactionSet transactions = new();
    private readonly List<(string Subtype, int Quantity, int Level)> itemsAdded = [];
    private ChallengeTransaction? challenges;

    private RewardGrantSnapshot(Player player, Reward? reward)
    {
        transactions.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        if (reward != null)
        {
            // Only counters the documents define: the grant itself reports one that cannot be made.
            MoldManager? molds = MoldManager.Get();
            transactions.AddTransaction(new CounterTransaction(reward.GetCurrencies()
                .Select(c => c.Subtype + "_rewarded")
                .Where(counter => molds?.HasMold("counter", counter) == true)
                .ToArray()));
        }
    }

    /// <summary>Takes the snapshot before anything of the action is changed.</summary>
    public static RewardGrantSnapshot Take(Player player, Reward? reward) => new(player, reward);

    /// <summary>The transaction challenge points of the action are recorded in.</summary>
    public ChallengeTransaction Challenges
    {
        get
        {
            if (challenges == null)
            {
                challenges = new ChallengeTransaction();
                transactions.AddTransaction(challenges);
            }

            return challenges;
        }
    }

    /// <summary>Grants the reward once through the player's controller and notes the items it added.</summary>
    public void Grant(Player player, Reward reward, RewardSource source)
    {
        foreach (Item item in reward.GetItems())
        {
            if (!item.AutoUse && item.Subtype != null && item.Quantity > 0)
            {
                itemsAdded.Add((item.Subtype, item.Quantity, Math.Max(item.Level, 0)));
            }
        }

        player.Controller?.GrantReward(reward, source, 1, 1);
    }

    /// <summary>Records what changed since the snapshot; called once the action's changes are made.</summary>
    public void Store()
    {
        challenges?.SetCommitted();
        transactions.StoreChanges();
    }

    /// <summary>Takes back what the action changed; an item already used is left.</summary>
    public void Revert(Player player)
    {
        transactions.Revert();
        foreach ((string subtype, int quantity, int level) in itemsAdded)
        {
            if (player.Inventory.Quantity(subtype, level) >= quantity)
            {
                player.Inventory.TakeItem(subtype, quantity, ActionType.Default, ActionLocation.Default, null, level);
            }
        }

        itemsAdded.Clear();
    }
}
