using System.Collections.ObjectModel;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The shared tables every player reads: the VIP and purchase level ladders, the daily, periodic and spin
/// rewards of the base "player" document, every carrier's levels and the currencies that structures produce.
/// Each table is built whole and published at once, so the player built on the loading worker and the views
/// on the main thread never see one half-filled; after a reload dropped them they are built again on request.
/// </summary>
public class PlayerDataCache : DocumentCache
{
    private volatile Tables? tables;
    private volatile Dictionary<string, IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>>? carrierLevelMap;
    private volatile IReadOnlyList<Currency>? generatedCurrencies;
    private volatile MoldManager? moldManager;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        var molds = moldManager as MoldManager;
        this.moldManager = molds;
        carrierLevelMap = BuildCarrierLevels(molds);
        if (molds?.GetBaseMold<PlayerMold>() is { } player)
        {
            Init(player);
        }

        generatedCurrencies = BuildGeneratedCurrencies(molds);
        base.Init(moldManager, clientMoldManager);
    }

    /// <summary>Builds the player lists from the document, unless they are built.</summary>
    public void Init(PlayerMold playerMold)
    {
        // A table the document has no array for stays none, so that a player keeps its snapshot's own.
        tables ??= new Tables(
            ReadOnly<RewardMold, Reward>(playerMold.daily_rewards),
            ReadOnly<RewardBracketMold, RewardBracket>(playerMold.period_rewards),
            ReadOnly<RewardBracketMold, RewardBracket>(playerMold.epic_period_rewards),
            ReadOnly<RandomRewardMold, RandomReward>(playerMold.spin_rewards),
            ReadOnly<RandomRewardMold, RandomReward>(playerMold.high_spin_rewards),
            ReadOnly<VipLevelMold, VipLevel>(playerMold.vip_levels),
            ReadOnly<PurchaseLevelMold, PurchaseLevel>(playerMold.purchase_levels));
    }

    public override void Clear()
    {
        tables = null;
        carrierLevelMap = null;
        generatedCurrencies = null;
        base.Clear();
    }

    public IReadOnlyList<Reward>? GetDailyRewards() => GetTables()?.DailyRewards;

    public IReadOnlyList<RewardBracket>? GetPeriodRewards() => GetTables()?.PeriodRewards;

    public IReadOnlyList<RewardBracket>? GetEpicPeriodRewards() => GetTables()?.EpicPeriodRewards;

    public IReadOnlyList<RandomReward>? GetSpinRewards() => GetTables()?.SpinRewards;

    public IReadOnlyList<RandomReward>? GetHighSpinRewards() => GetTables()?.HighSpinRewards;

    public IReadOnlyList<VipLevel>? GetVipLevels() => GetTables()?.VipLevels;

    public IReadOnlyList<PurchaseLevel>? GetPurchaseLevels() => GetTables()?.PurchaseLevels;

    /// <summary>The currencies that need storage, in document order.</summary>
    public IReadOnlyList<Currency> GetGeneratedCurrencies() => generatedCurrencies ??= BuildGeneratedCurrencies(moldManager ?? MoldManager.Get());

    /// <summary>The levels of the carrier; none for a carrier without levels.</summary>
    public IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>? GetCarrierLevels(string? carrierSubtype)
    {
        var map = carrierLevelMap ??= BuildCarrierLevels(moldManager ?? MoldManager.Get());
        return carrierSubtype != null && map.TryGetValue(carrierSubtype, out var levels) ? levels : null;
    }

    /// <summary>One runtime object per document in order; none for no array.</summary>
    public static IReadOnlyList<E>? ReadOnly<T, E>(T?[]? array)
        where T : JsonGameMold
        where E : class
    {
        if (array == null)
        {
            return null;
        }

        var list = new List<E>(array.Length);
        GameData.CopyArrayToList(array, list);
        return new ReadOnlyCollection<E>(list);
    }

    private Tables? GetTables()
    {
        if (tables == null && (moldManager ?? MoldManager.Get())?.GetBaseMold<PlayerMold>() is { } player)
        {
            Init(player);
        }

        return tables;
    }

    private static Dictionary<string, IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>> BuildCarrierLevels(MoldManager? molds)
    {
        var carriers = molds?.GetMolds<CarrierMold>();
        var map = new Dictionary<string, IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>>(carriers?.Count ?? 0, StringComparer.Ordinal);
        foreach (var carrier in carriers ?? [])
        {
            if (carrier?.subtype != null && GameData.CreateLazyArrayAsReadOnlyList<CarrierLevelMold, CarrierLevel>(carrier.levels) is { } levels)
            {
                map[carrier.subtype] = levels;
            }
        }

        return map;
    }

    private static IReadOnlyList<Currency> BuildGeneratedCurrencies(MoldManager? molds)
    {
        var currencies = new List<Currency>();
        foreach (var currency in molds?.GetMolds<CurrencyMold>() ?? [])
        {
            if (currency is { req_storage: true } && (Currency?)currency is { } converted)
            {
                currencies.Add(converted);
            }
        }

        return new ReadOnlyCollection<Currency>(currencies);
    }

    private sealed record Tables(
        IReadOnlyList<Reward>? DailyRewards,
        IReadOnlyList<RewardBracket>? PeriodRewards,
        IReadOnlyList<RewardBracket>? EpicPeriodRewards,
        IReadOnlyList<RandomReward>? SpinRewards,
        IReadOnlyList<RandomReward>? HighSpinRewards,
        IReadOnlyList<VipLevel>? VipLevels,
        IReadOnlyList<PurchaseLevel>? PurchaseLevels);
}
