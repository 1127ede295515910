using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The leaderboards on offer, in the order they are listed, with the lowest home level that shows each.</summary>
public static class RealmTopListDefines
{
    public static readonly IReadOnlyList<KeyValuePair<RealmTopListType, int>> playerTopListDictionary =
    [
        new(RealmTopListType.PlayerPower, 0),
        new(RealmTopListType.PlayerLocationsDefeated, 8),
        new(RealmTopListType.PlayerCombatWinLossRatio, 15),
        new(RealmTopListType.PlayerPlatinumTiers, 15),
        new(RealmTopListType.PlayerGathered, 15),
    ];

    public static readonly IReadOnlyList<KeyValuePair<RealmTopListType, int>> allianceTopListDictionary =
    [
        new(RealmTopListType.AlliancePower, 0),
        new(RealmTopListType.AllianceLastTerritoryPoints, 0),
        new(RealmTopListType.AlliancePVPVictories, 15),
    ];

    /// <summary>The leaderboards of the map that a player of that home level sees, in order.</summary>
    public static List<RealmTopListType> GetAvailable(IReadOnlyList<KeyValuePair<RealmTopListType, int>> topLists, int homeLevel)
    {
        ArgumentNullException.ThrowIfNull(topLists);
        return topLists.Where(entry => entry.Value <= homeLevel).Select(entry => entry.Key).ToList();
    }
}
