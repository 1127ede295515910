/*
 * Walks the report's pairs once and sorts unit counts into a saved and a dead list by key prefix.
 * The rest of each key is the unit's subtype and the value is its quantity. Derived classes and
 * the two properties share the same lists, not copies.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of the player's troops lost away from a fight report: the dead and the saved, all the player's own.</summary>
public abstract class BaseMiscUnitsDeadNotification : MiscNotification
{
    public const string DeadStationedUnitPrefix = "dead_unit_";
    public const string SavedStationedUnitPrefix = "saved_unit_";

    protected readonly List<Unit> deadUnits = [];
    protected readonly List<Unit> savedUnits = [];

    protected BaseMiscUnitsDeadNotification(Notification notification)
        : base(notification)
    {
        // The keys name no owner, so the current player's uid is used, or -1 without a player.
        long owner = Player.GetCurrentPlayer()?.GetUniqueId() ?? -1;
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            if (key?.StartsWith(SavedStationedUnitPrefix, StringComparison.Ordinal) == true)
            {
                // For example, "saved_unit_abc" with value "5" adds 5 units of subtype "abc".
                Add(savedUnits, key[SavedStationedUnitPrefix.Length..], owner, notification.GetValueAt(i));
            }
            else if (key?.StartsWith(DeadStationedUnitPrefix, StringComparison.Ordinal) == true)
            {
                Add(deadUnits, key[DeadStationedUnitPrefix.Length..], owner, notification.GetValueAt(i));
            }
        }
    }

    public List<Unit> DeadUnits => deadUnits;

    public List<Unit> SavedUnits => savedUnits;

    private static void Add(List<Unit> list, string subtype, long owner, string? value)
    {
        // A value that is not an integer throws; a null unit is skipped.
        if (Unit.Create(subtype, owner, ParseStrict(value)) is { } unit)
        {
            list.Add(unit);
        }
    }
}
