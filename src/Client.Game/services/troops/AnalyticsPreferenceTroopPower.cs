using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Services.Troops;

/// <summary>
/// Works out the player's troop power per unit tier, compares it with the totals stored as the player's
/// "troop_power" preference, stores the new totals when they differ and announces every tier's old and new
/// values. Run once a session, when its player has been initialised.
/// </summary>
public static partial class AnalyticsPreferenceTroopPower
{
    public const string StateName = "troop_power";
    public const string Tier = "tier";
    public const string TierWithUnderscore = "tier_";
    public const string Power = "power";

    private static readonly ContextLocal<TroopPowerChangedEvent> powerChanged = new(() => new TroopPowerChangedEvent());

    /// <summary>The client's announcement of changed totals; the analytics scene listener follows it.</summary>
    public static TroopPowerChangedEvent OnPowerChanged => powerChanged.Value;

    public static void Init()
    {
        var list = new List<TroopPower>();
        InitFacilityTroops(list);
        InitShelterTroops(list);
        InitHospitalTroops(list);
        InitAwayTroops(list);
        TierTroopPowerDataSerializable? stored = GetPlayerPreferenceValue();
        if (HasPowerChanged(list, stored))
        {
            HandlePowerChanged(list, stored);
        }
    }

    private static void InitFacilityTroops(List<TroopPower> list)
    {
        foreach (Unit unit in Player.GetCurrentHome()?.Units ?? [])
        {
            Update(list, unit.Tier, power => power.AddFacility(SharedUnitUtils.GetFacilityTroops(unit.Subtype) * unit.Power));
        }
    }

    private static void InitShelterTroops(List<TroopPower> list)
    {
        foreach (Unit unit in SharedUnitUtils.GetBunkeredTroops() ?? [])
        {
            Update(list, unit.Tier, power => power.AddShelter(unit.GetCurrentPower()));
        }
    }

    private static void InitHospitalTroops(List<TroopPower> list)
    {
        foreach (Unit unit in SharedUnitUtils.GetHospitalTroops() ?? [])
        {
            Update(list, unit.Tier, power => power.AddHospital(unit.GetCurrentPower()));
        }
    }

    private static void InitAwayTroops(List<TroopPower> list)
    {
        MoldManager? molds = MoldManager.Get();
        foreach (string subtype in GatherUnitSubtypes())
        {
            if (molds?.GetMold<UnitMold>(subtype) is { } mold)
            {
                Update(list, mold.tier, power => power.AddAway(SharedUnitUtils.GetDeployedTroops(subtype) * mold.power));
            }
        }
    }

    // Outposts, then marches with the player's own group on each, then stationed troops: the order in which
    // a tier first met here takes its place in the list.
    private static List<string> GatherUnitSubtypes()
    {
        var subtypes = new List<string>();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return subtypes;
        }

        void Add(IEnumerable<Unit>? units)
        {
            foreach (Unit unit in units ?? [])
            {
                if (unit.Subtype is { } subtype && !subtypes.Contains(subtype))
                {
                    subtypes.Add(subtype);
                }
            }
        }

        foreach (var city in player.GetCities())
        {
            if (city.IsOutpost())
            {
                Add(city.Units);
            }
        }

        foreach (var march in player.GetMarches())
        {
            Add(march.GetUnits());
            Add(march.GetUnitGroup(player.UniqueId)?.GetUnits());
        }

        foreach (var station in player.GetStationedUnits())
        {
            Add(station.GetUnits());
        }

        return subtypes;
    }

    private static void Update(List<TroopPower> list, int tier, Func<TroopPower, TroopPower> add)
    {
        TroopPower power = GetTroopPower(list, tier, out int index);
        list[index] = add(power);
    }

    /// <summary>The tier's entry, appended with zero powers when the list has none yet.</summary>
    private static TroopPower GetTroopPower(List<TroopPower> list, int tier, out int index)
    {
        index = list.FindIndex(power => power.Tier == tier);
        if (index < 0)
        {
            list.Add(new TroopPower(tier));
            index = list.Count - 1;
        }

        return list[index];
    }

    private static TierTroopPowerDataSerializable? GetPlayerPreferenceValue() =>
        TierTroopPowerDataSerializable.Parse(Player.GetCurrentPlayer()?.GetPreference(StateName)?.Value);
}
