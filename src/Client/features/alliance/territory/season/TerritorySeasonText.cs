using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Season;

/// <summary>The season state of an alliance's realm, as every territory page reads it: a day's notice of a coming season.</summary>
public static class TerritorySeasonText
{
    /// <summary>The realm's season result now; no period for a realm not cached yet.</summary>
    public static TerritoryActiveResult GetResult(long realmUid) =>
        SharedRealmUtils.GetTerritoryActiveState(SharedWorldMapUtils.GetRealmCache(realmUid)?.Realm, SharedRealmUtils.SeasonNoticeSeconds);

    public static TerritoryActiveResult GetResult(AllianceRecord? alliance) =>
        alliance == null ? new TerritoryActiveResult(TerritoryActiveState.None, null) : GetResult(alliance.RealmUid);

    /// <summary>The state of a result: None without a period or for one that never ends.</summary>
    public static TerritoryActiveState GetState(TerritoryActiveResult result) => SharedRealmUtils.ShownSeasonState(result);

    public static TerritoryActiveState GetState(AllianceRecord? alliance) => GetState(GetResult(alliance));
}
