/*
 * Reads what a radar report tells of a march coming at the player, and which marches may be
 * recalled. The nullable fields keep "not told" apart from zero or false. After the named keys,
 * one loop sorts the prefixed entries into stats, unit counts and recallable march ids; an entry
 * that matches no prefix is passed over.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>Another player's march is on its way to the player: what the radar tells of it, and the marches the player may now recall for free.</summary>
public class IncomingMarchMarchNotification : MarchNotification
{
    private const string FreeRecallPrefix = "free_recall_";
    private const string StatPrefix = "stat_";
    private const string UnitTypePrefix = "unit_type_";

    public readonly List<Stat> stats = [];
    public readonly Dictionary<UnitTypeMold, long> unitTypes = [];

    public readonly long? targetPlayerUid;
    public readonly long? totalPower;
    public readonly bool? heroPresent;
    public readonly long? totalUnits;
    public readonly long? estimateTotalUnits;
    public readonly long? secondsToArrival;
    public readonly int radarLevel;
    public readonly List<MarchCarrier> incomingMarchCarriers;
    /// <summary>
    /// Created when the first recallable march is found, so null, not an empty set, means that
    /// there is none.
    /// </summary>
    public readonly HashSet<long>? freeRecallMarches;

    public IncomingMarchMarchNotification(Notification notification)
        : base(notification)
    {
        targetPlayerUid = ParseLongAllowNull("target_player_uid");
        totalPower = ParseLongAllowNull("total_power");
        heroPresent = ParseBooleanAllowNull("hero_present");
        // The test is whether the value is known, not whether it is true: a hero is built for
        // false as well. Only its name and icon come from the report.
        if (heroPresent.HasValue)
        {
            hero = new MarchHero(0, ParseString("hero_name"), 0, ParseInt("hero_icon"));
        }

        totalUnits = ParseLongAllowNull("total_units");
        estimateTotalUnits = ParseLongAllowNull("estimate_total_units");
        secondsToArrival = ParseLongAllowNull("seconds_to_arrival");
        radarLevel = ParseInt("radar_level");
        incomingMarchCarriers = this.ParseCarriers();
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            if (key == null)
            {
                continue;
            }

            if (key.StartsWith(StatPrefix, StringComparison.Ordinal))
            {
                stats.Add(InteractScoutMarchNotification.ReadStat(key[StatPrefix.Length..], notification.GetValueAt(i)));
                continue;
            }

            if (key.StartsWith(UnitTypePrefix, StringComparison.Ordinal))
            {
                // The count is parsed before the unit type is looked up, so it is read even for a
                // type without a document, which then adds nothing to the map.
                long count = ParseStrict(notification.GetValueAt(i));
                if (MoldManager.Get()?.GetMold<UnitTypeMold>(key[UnitTypePrefix.Length..]) is { } unitType)
                {
                    unitTypes[unitType] = count;
                }

                continue;
            }

            // Only the exact value "1" marks a march as recallable: "free_recall_42" with "1" adds
            // 42, and with any other value it is skipped.
            if (!key.StartsWith(FreeRecallPrefix, StringComparison.Ordinal) || notification.GetValueAt(i) != "1")
            {
                continue;
            }

            if (long.TryParse(key.AsSpan(FreeRecallPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out long marchId))
            {
                (freeRecallMarches ??= []).Add(marchId);
            }
            else
            {
                // A bad id is logged and costs only its own entry; the loop goes on with the next
                // one.
                LogUtils.LogError("Unable to parse march id");
            }
        }
    }
}
