using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public partial class BattlePassPanel
{
    /// <summary>
    /// Any row's claim takes every claimable tier: the free ones in one command, then, with the premium track held,
    /// the premium ones in another; the rewards of both are granted here and shown in one window.
    /// </summary>
    public void OnRewardClaimPressed()
    {
        if (currentBattlePass is not { } pass)
        {
            return;
        }

        // Rows without progress in the pass offer its first tier: the claim is made against the player's progress,
        // made empty when there is none yet, as the server makes it for a claim of a reached tier.
        Player.GetCurrentPlayer()?.GetBattlePassContrib(pass.Uid);
        var rewards = new List<Reward>();
        var grant = new TransactionSet();
        grant.AddTransaction(new CurrencyTransaction(Player.GetCurrentPlayer()?.CurrencySet));
        var sent = new List<BaseTask>();
        int count = CollectTrack(pass, premium: false, rewards);
        bool freeOutcome = count < 1 || Send(new MultiCollectBattlePassTierTask(pass.Uid, false, count), sent);
        bool premiumOutcome = true;
        if (Contrib() is { Premium: true })
        {
            count = CollectTrack(pass, premium: true, rewards);
            premiumOutcome = count < 1 || Send(new MultiCollectBattlePassTierTask(pass.Uid, true, count), sent);
        }

        if (freeOutcome && premiumOutcome && Player.GetCurrentPlayer() is { } player)
        {
            foreach (Reward reward in rewards)
            {
                player.Controller?.GrantReward(reward, RewardSource.BattlePassTier, 1, 1);
            }

            grant.StoreChanges();
            // The grant is this window's, not the tasks': a refusal of either takes the whole of it back, as the
            // server granted none of it.
            var taken = false;
            foreach (BaseTask task in sent)
            {
                task.RequestFailedEvent += (_, _) =>
                {
                    if (!taken)
                    {
                        taken = true;
                        grant.Revert();
                        RefreshAfterClaim();
                    }
                };
            }

            LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "Claimed Rewards ({0})", rewards.Count));
            WindowFactory.Instance?.GetEntry<IRewardWindows>()?.ShowBattlePassRewards(new RewardDetails(LanguageContext.GetScriptText(HeaderKey, "Battle Pass"), RewardPanelType.BattlePass, null, rewards, count));
        }
        else if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        RefreshAfterClaim();
    }

    public void OnBuyTierPressed()
    {
        if (currentBattlePass is not { } pass || Contrib() is not { } contrib || WindowFactory.Instance?.GetBuyTiersPopupWindow() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as BuyTiersPopupPanel)?.Init(pass, contrib);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    /// <summary>
    /// Opens the premium offers once every running pass is joined with both its offers on sale; otherwise joins them
    /// first, and opens the offers when the join is sent.
    /// </summary>
    public void OnBuyPremiumClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (BattlePass? pass in player.GetActiveBattlePasses() ?? [])
        {
            LogUtils.Log("CONSIDERING A PASS");
            if (pass == null)
            {
                continue;
            }

            player.GetBattlePassContrib(pass.Uid);
            if (!IsReady(player, pass))
            {
                LogUtils.Log("TRYING JOIN ALL TASK");
                if (new JoinActiveBattlePassesTask().Execute())
                {
                    OpenPremiumPurchase();
                }

                return;
            }
        }

        OpenPremiumPurchase();
    }

    private static bool IsReady(Player player, BattlePass pass)
    {
        List<Data.Model.Shops.Purchase> purchases = pass.GetPurchases();
        if (purchases.Count < 2)
        {
            return false;
        }

        for (var i = 0; i < 2; i++)
        {
            var sales = player.GetSalesByPurchaseSubtype(purchases[i].Subtype);
            if (sales.Count == 0 || sales[0].IsExpired(false))
            {
                return false;
            }
        }

        return true;
    }

    private void OpenPremiumPurchase()
    {
        if (WindowFactory.Instance?.GetBattlePassPremiumPurchaseWindow() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as BattlePassPremiumPurchasePanel)?.Init(currentBattlePass);
        ActivityManager.Show(window, true);
    }

    private int CollectTrack(BattlePass pass, bool premium, List<Reward> rewards)
    {
        var count = 0;
        List<BattlePassTier> passTiers = pass.GetTiers();
        foreach (BattlePassTierComponent row in tiers)
        {
            if (!(premium ? row.eliteClaimable : row.freeClaimable) || row.tierIndex >= passTiers.Count)
            {
                continue;
            }

            if ((premium ? passTiers[row.tierIndex].PremiumReward : passTiers[row.tierIndex].Reward) is { } reward)
            {
                rewards.Add(reward);
            }

            count++;
        }

        return count;
    }

    private static bool Send(BaseTask task, List<BaseTask> sent)
    {
        if (!task.Execute())
        {
            return false;
        }

        sent.Add(task);
        return true;
    }

    private void RefreshAfterClaim()
    {
        if (IsDestroyed)
        {
            return;
        }

        RefreshTiers();
        UpdatePointsInfo(Contrib());
    }
}
