using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

// Server-driven lists: sales, purchasable rewards, live-ops overwrites and their cost overrides, missions,
// objectives, battle chapters, research and the demolish allowance.
public partial class Player
{
    public List<Sale> GetSaleData() => OwnSales;

    public List<PurchasableReward> GetPurchasableRewards() => OwnPurchasableRewards;

    public List<Mission> GetMissions() => OwnMissions;

    public List<Objective> GetObjectives() => OwnObjectives;

    public List<Objective>? GetTempObjectives() => tempObjectives;

    public List<Research> GetResearch() => OwnResearch;

    public List<TimezoneReward> GetTimezoneRewards() => OwnTimezoneRewards;

    /// <summary>A sale of the snapshot, kept when the player service offers it; nothing is announced.</summary>
    public void AddInitialSale(Sale sale)
    {
        if (GetPlayerService()?.CanAddSale(this, sale) == true)
        {
            OwnSales.Add(sale);
        }
    }

    /// <summary>A new sale replaces every sale of the same purchase, when the player service offers it.</summary>
    public void AddSale(Sale sale)
    {
        if (GetPlayerService()?.CanAddSale(this, sale) != true)
        {
            return;
        }

        for (var i = OwnSales.Count - 1; i >= 0; i--)
        {
            if (string.Equals(OwnSales[i].TargetPurchase, sale.TargetPurchase, StringComparison.Ordinal))
            {
                OwnSales.RemoveAt(i);
            }
        }

        OwnSales.Add(sale);
        ModelSession.GetPlayerEvents()?.InvokeSaleEvent(new SaleEventArgs(sale, SaleEventType.Added));
    }

    public void DiscardSale(Sale? sale)
    {
        if (sale != null && OwnSales.Remove(sale))
        {
            ModelSession.GetPlayerEvents()?.InvokeSaleEvent(new SaleEventArgs(sale, SaleEventType.Discarded));
        }
    }

    public List<Sale> GetSalesByPurchaseSubtype(string? purchaseSubtype) =>
        OwnSales.FindAll(sale => string.Equals(sale.TargetPurchase, purchaseSubtype, StringComparison.Ordinal));

    public bool IsAnySaleInProgress() => OwnSales.Exists(sale => sale.IsPurchaseInProgress);

    public void SetPurchasableRewards(List<PurchasableReward> rewards)
    {
        purchasableRewards = rewards;
        if (controller == null)
        {
            FrameworkLogger.Error("PurchaseableRewardController refresh fired, but no controller set.");
            return;
        }

        controller.RefreshPurchasableRewards();
    }

    /// <summary>The live-ops overwrites; writing them takes the cost overrides of those running at that moment.</summary>
    public List<Overwrite>? Overwrites
    {
        get => _overwrites;
        set
        {
            _overwrites = value;
            costOverrides = GetCostOverrides(value);
        }
    }

    public void SetOverwrites(List<Overwrite>? overwrites)
    {
        Overwrites = overwrites;
        ModelSession.GetPlayerEvents()?.InvokeOverwriteEvent(new OverwriteEventArgs(OverwriteEventType.Reloaded, null));
    }

    /// <summary>The item cost overrides of the overwrites running now, in order: a later start or end changes nothing until the list is set again.</summary>
    public static List<ItemCostsOverride> GetCostOverrides(List<Overwrite>? overwrites)
    {
        var found = new List<ItemCostsOverride>();
        foreach (var overwrite in overwrites ?? [])
        {
            if (overwrite.IsActive())
            {
                found.AddRange(overwrite.GetItemCostsOverrides());
            }
        }

        return found;
    }

    public IReadOnlyList<ItemCostsOverride> GetCostOverrides() => OwnCostOverrides;

    public void AddMission(Mission mission) => OwnMissions.Add(mission);

    /// <summary>Takes the missions the server sent: the old ones' timers stop, running new ones get theirs.</summary>
    public void SetMissions(List<Mission> newMissions)
    {
        foreach (var mission in OwnMissions)
        {
            if (mission.GetTimer() is { } timer)
            {
                TimerManager.RemoveTimer(timer);
            }
        }

        missions = newMissions;
        foreach (var mission in OwnMissions)
        {
            mission.Resume();
        }

        if (controller == null)
        {
            FrameworkLogger.Error("Mission refresh fired, but no controller set.");
            return;
        }

        controller.RefreshMissions();
    }

    public int GetActiveMissionCount() => OwnMissions.Count(mission => mission.IsInProgress());

    /// <summary>Missions begun and no longer running: their time, or their timer's, has been reached.</summary>
    public int GetCompletedMissionCount()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return OwnMissions.Count(mission =>
            mission.CompleteTime >= 1
            && (now >= mission.CompleteTime || (mission.GetTimer() is { } timer && now >= timer.GetCompletionTime())));
    }

    public void AddObjective(Objective objective) => OwnObjectives.Add(objective);

    public void AddTempObjective(Objective objective)
    {
        tempObjectives ??= [];
        tempObjectives.Add(objective);
    }

    public Objective? GetObjective(string? subtype) => OwnObjectives.Get(subtype);

    /// <summary>The chapter of that subtype, built on first use; none when the player has no such chapter.</summary>
    public BattleChapter? GetBattleChapter(string? subtype)
    {
        foreach (var chapter in battleChapters ?? [])
        {
            if (string.Equals(chapter.GetSubtype(), subtype, StringComparison.Ordinal))
            {
                return chapter.GetInstance();
            }
        }

        return null;
    }

    /// <summary>How often the player has completed the first mission of that subtype in its chapters; 0 when none has it.</summary>
    public int GetBattleChapterMissionTotalCompleted(string? missionSubtype)
    {
        foreach (var chapter in battleChapters ?? [])
        {
            var mission = chapter.GetInstance()?.GetMissions().Find(entry => string.Equals(entry.Subtype, missionSubtype, StringComparison.Ordinal));
            if (mission != null)
            {
                return mission.TotalCompleted;
            }
        }

        return 0;
    }

    public int GetBattleChapterMissionTotalCompleted(BattleChapterMission mission) => GetBattleChapterMissionTotalCompleted(mission.Subtype);

    public IReadOnlyList<LazyInstance<BattleChapter, BattleChapterMold>>? GetBattleChapters() => battleChapters;

    public void AddResearch(Research topic) => OwnResearch.Add(topic);

    public bool RemoveResearch(Research topic) => OwnResearch.Remove(topic);

    public void SetDemolishRemaining(int remaining, long resetTime)
    {
        demolishRemaining = remaining;
        demolishResetTime = resetTime;
    }

    public int GetDemolishRemaining() => demolishRemaining;

    public long GetDemolishResetTime() => demolishResetTime;
}
