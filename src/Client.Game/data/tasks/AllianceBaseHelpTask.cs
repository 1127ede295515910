using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// What the tasks that answer help requests share: the help the player gives, and the reward of helping,
/// recorded in a transaction set that a <c>Sync</c> refusal takes back.
/// </summary>
public abstract class AllianceBaseHelpTask : BaseTask
{
    public const string HelpCounter = "alliance_members_helped";
    public const string ItemsDonatedCounter = "alliance_items_donated";

    protected TransactionSet? transactionSet;

    /// <summary>One help of the current player with that quantity.</summary>
    public static AllianceHelp CreateHelp(int quantity)
    {
        Player? player = Player.GetCurrentPlayer();
        return new AllianceHelp(player?.GetUniqueId() ?? 0, player?.Name, player?.PlayerIcon ?? 0, quantity);
    }

    /// <summary>
    /// Gives the reward of that many helps at once: "help_quantity_quantity" of the "help_currency" a help,
    /// the daily-trial progress and the helped counter; all of it recorded in the task's transaction set.
    /// Answers the currency given.
    /// </summary>
    protected long GiveHelpRewards(Player player, int helps)
    {
        transactionSet = new TransactionSet();
        transactionSet.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        long reward = 0;
        if (SharedAllianceUtils.GetHelpCurrency() is { } currency)
        {
            reward = (long)helps * SharedAllianceUtils.GetHelpCurrencyQuantity();
            player.CurrencySet.Add(currency, reward);
        }

        var trials = new TrialTransaction();
        transactionSet.AddTransaction(trials);
        player.AddTrialProgress(TrialSource.AllianceHelp, helps, null, trials, null);
        trials.SetCommitted();
        transactionSet.AddTransaction(new CounterTransaction([HelpCounter]));
        player.AdjustCounter(HelpCounter, helps);
        transactionSet.StoreChanges();
        return reward;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Only the server's word that the copies are out of step takes the reward back; the helps given stay.
        if (request.Error == Framework.Errors.Error.Sync)
        {
            transactionSet?.Revert();
        }
    }
}
