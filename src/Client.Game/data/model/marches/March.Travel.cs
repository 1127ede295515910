using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Marches;

// The arithmetic of the march's travel: distance, speed, duration and what it can carry.
public partial class March
{
    public const int MarchScoutSpeed = SharedMarchDefines.MarchScoutSpeed;
    public const int MarchDeliverySpeed = SharedMarchDefines.MarchDeliverySpeed;
    public const int MarchRallySpeed = SharedMarchDefines.MarchRallySpeed;
    public const int MarchCollectSpeed = SharedMarchDefines.MarchCollectSpeed;
    public const string Capacity25Item = "march_25_percent_capacity";
    public const string Capacity50Item = "march_50_percent_capacity";

    private const string SpeedAttribute = "speed";

    /// <summary>Multiplier of the carrying capacity, raised by capacity items used on the march.</summary>
    public double MarchCapacityModifier { get; private set; } = 1.0;

    /// <summary>The capacity item chosen while staging; none without one.</summary>
    public string? AppliedItemSubtype { get; set; }

    /// <summary>The straight-line distance in cells.</summary>
    public float GetDistance()
    {
        var dx = (float)(DestinationX - StartX);
        var dy = (float)(DestinationY - StartY);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }

    public double GetRoundedDistance(int decimalPlaces) => Math.Round(GetDistance(), decimalPlaces, MidpointRounding.AwayFromZero);

    public static int GetScoutMarchSpeed() => Speed("march_speed_scout", MarchScoutSpeed);

    public static int GetDeliveryMarchSpeed() => Speed("march_speed_delivery", MarchDeliverySpeed);

    public static int GetRallyMarchSpeed() => Speed("march_speed_rally", MarchRallySpeed);

    public static int GetCollectMarchSpeed() => Speed("march_speed_collect", MarchCollectSpeed);

    /// <summary>The global speed multiplier, as the duration uses it.</summary>
    public static double GetConfigMarchSpeedMultiplier() => SharedMarchDefines.GetConfigMarchSpeedMultiplier();

    /// <summary>
    /// The owner's value of the stat with the active stats of the march's carriers folded in; 0, silently, without
    /// an owner or a stat document.
    /// </summary>
    public double GetMarchStatValue(string statSubtype)
    {
        if (Owner == null || Documents.MoldManager.Get()?.HasMold("stat", statSubtype) != true)
        {
            return 0;
        }

        // Without carriers the owner's own value is the march's, read without building a stat.
        if (carriers.Count == 0 || SharedPlayerUtils.GetServiceNoErrors<Rules.Services.IMarchService>() == null)
        {
            return Owner.GetStatValue(statSubtype, 0);
        }

        if (Owner.CalculateStat(statSubtype, 0) is not { } stat)
        {
            return 0;
        }

        IncludeCarrierStats(statSubtype, stat);
        return stat.CalculateValue();
    }

    /// <summary>The stat as its document gives it, with only the carriers' active stats added; 0, logged, without a document.</summary>
    public double GetMarchCarrierStatValue(string statSubtype)
    {
        if (Documents.MoldManager.Get()?.GetMold<Documents.Stats.StatMold>("stat", statSubtype) is not { } document)
        {
            LogUtils.LogError("Stat " + statSubtype + " not defined for Player.");
            return 0;
        }

        var stat = new Stats.Stat(Stats.Stat.StatType, statSubtype) { Value = document.value, Modifier = document.modifier };
        IncludeCarrierStats(statSubtype, stat);
        return stat.CalculateValue();
    }

    public double GetUnitRaceCarrierStatModifier(string? race, string? attributeType) =>
        Owner == null ? 0 : GetMarchCarrierStatValue(race + "_" + attributeType + "_modifier");

    /// <summary>Adds the carrier's stat of that subtype to the running stat when the assignment lists it as active.</summary>
    public void IncludeCarrierStat(AssignedCarrier assignedCarrier, string statSubtype, Stats.Stat stat)
    {
        if (!TryGetCarrier(this, assignedCarrier, out var carrier))
        {
            LogUtils.LogError("Carrier id: " + assignedCarrier.Id + " but carrier cannot be retrieved.");
            return;
        }

        if (carrier.GetStat(statSubtype) is not { } carrierStat)
        {
            return;
        }

        if (assignedCarrier.GetActiveStats().Exists(active => string.Equals(active.TargetSubtype, carrierStat.Subtype, StringComparison.Ordinal)))
        {
            stat.Value += carrierStat.Value;
            stat.Modifier += carrierStat.Modifier;
        }
    }

    /// <summary>
    /// The carrier of the assignment: the current player's own one for the current player's march, else the one the
    /// assignment builds from its document.
    /// </summary>
    public static bool TryGetCarrier(March? march, AssignedCarrier? assignedCarrier, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Carrier? carrier)
    {
        carrier = null;
        if (march == null)
        {
            LogUtils.LogError("March is null.");
            return false;
        }

        if (assignedCarrier == null)
        {
            LogUtils.LogError("AssignedCarrier is null.");
            return false;
        }

        if (SharedPlayerUtils.GetCurrentPlayer() is Players.Player current && march.Owner != null && march.Owner.UniqueId == current.UniqueId)
        {
            carrier = current.GetCarrier(assignedCarrier.Id);
            if (carrier != null)
            {
                return true;
            }
        }

        carrier = assignedCarrier.GetCarrier();
        return carrier != null;
    }

    public double GetCombatStatModifier() => Owner == null ? 0 : GetMarchStatValue("march_combat_modifier");

    public double GetUnitStatModifier(string? attributeType) => Hero == null ? 0 : GetMarchStatValue("hero_march_unit_" + attributeType + "_modifier");

    /// <summary>Cells a minute: the configured speed of a scout, delivery, rally or collect march, else the slowest member's.</summary>
    public double GetMarchSpeed()
    {
        var configured = Intent switch
        {
            MarchIntent.AttackScout => (GetScoutMarchSpeed(), "march_scout_speed_modifier"),
            MarchIntent.Delivery => (GetDeliveryMarchSpeed(), "march_delivery_speed_modifier"),
            MarchIntent.Rally => (GetRallyMarchSpeed(), "march_rally_speed_modifier"),
            MarchIntent.Collect => (GetCollectMarchSpeed(), "march_collect_speed_modifier"),
            _ => ((int Speed, string Key)?)null,
        };
        if (configured is { } fixedSpeed)
        {
            return fixedSpeed.Speed * (1 + GetMarchStatValue(fixedSpeed.Key));
        }

        var carriersCount = SharedMarchDefines.CarriersAttributes && HasCarrier();
        if (units.Count == 0 && Hero == null && !carriersCount)
        {
            return 0;
        }

        var slowest = double.MaxValue;
        foreach (var unit in units)
        {
            slowest = Math.Min(slowest, unit.CalculateAttribute(this, SpeedAttribute, false));
        }

        if (Hero != null)
        {
            slowest = Math.Min(slowest, Hero.CalculateAttribute(this, SpeedAttribute));
        }

        if (carriersCount)
        {
            foreach (var assigned in carriers)
            {
                if (TryGetCarrier(this, assigned, out var carrier))
                {
                    slowest = Math.Min(slowest, carrier.CalculateAttribute(Owner, SpeedAttribute));
                }
            }
        }

        return slowest < double.MaxValue ? slowest : 1.0;
    }

    /// <summary>The seconds of travel between the march's start and its destination; 0 for no speed or no distance.</summary>
    public long CalculateMarchDuration()
    {
        var speed = GetMarchSpeed();
        if (!(speed > 0) || (StartX == DestinationX && StartY == DestinationY))
        {
            return 0;
        }

        speed *= 1 + GetMarchStatValue("march_speed_modifier");
        if (Intent == MarchIntent.Hunt)
        {
            var key = Stage is MarchStage.Interacting or MarchStage.Returning ? "hunt_incoming_speed_modifier" : "hunt_outgoing_speed_modifier";
            speed *= 1 + GetMarchStatValue(key);
        }

        if (Owner != null && Owner.GetRealmUid() == SharedRealmUtils.GetPrimaryRealmUid(Players.Player.DefaultPrimaryRealmUid))
        {
            speed *= SharedRealmUtils.GetPrimaryRealmMarchModifier();
        }

        var seconds = Math.Ceiling(GetDistance() / (speed * GetConfigMarchSpeedMultiplier()) * 60);
        return double.IsPositiveInfinity(seconds) ? long.MinValue : (long)seconds;
    }

    /// <summary>The capacity multiplier, with the applied capacity item while staging.</summary>
    public double GetMarchCapacityModifier()
    {
        if (Stage != MarchStage.Staging || AppliedItemSubtype == null)
        {
            return MarchCapacityModifier;
        }

        switch (AppliedItemSubtype)
        {
            case Capacity25Item:
                return MarchCapacityModifier + 0.25;
            case Capacity50Item:
                return MarchCapacityModifier + 0.5;
            default:
                LogUtils.LogWarning("Unknown boost item applied.");
                return MarchCapacityModifier;
        }
    }

    public long GetMarchCapacity() => (long)Math.Floor(GetMarchStatValue("march_unit_capacity") * GetMarchCapacityModifier());

    public bool IsCapacityBoostedByItem()
    {
        if (Stage != MarchStage.Staging)
        {
            LogUtils.LogWarning("Don't use this outside staging, stage: " + Stage);
            return false;
        }

        return AppliedItemSubtype is Capacity25Item or Capacity50Item;
    }

    public void IncreaseCapacity(double percent) => MarchCapacityModifier += percent;

    private void IncludeCarrierStats(string statSubtype, Stats.Stat stat)
    {
        if (carriers.Count == 0 || SharedPlayerUtils.GetServiceNoErrors<Rules.Services.IMarchService>() == null)
        {
            return;
        }

        foreach (var assigned in carriers)
        {
            IncludeCarrierStat(assigned, statSubtype, stat);
        }
    }

    private static int Speed(string key, int defaultSpeed) => SharedPlayerUtils.Read(config => config.GetInteger(key, defaultSpeed), defaultSpeed, defaultSpeed);
}
