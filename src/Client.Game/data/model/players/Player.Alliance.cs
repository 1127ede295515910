using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

// Alliance membership, what leaving takes away, and how the player stands towards other players and alliances.
public partial class Player
{
    public const string AllianceTerritoryContestedCounter = "alliance_territory_contested";

    public bool HasAlliance() => allianceUID.HasUniqueId;

    /// <summary>The alliance uid; 0 after leaving.</summary>
    public long GetAllianceUid() => allianceUID.UniqueId;

    public void JoinAlliance(Alliance alliance) => JoinAlliance(alliance, AllianceRank.MemberRank);

    /// <summary>Becomes a member of the alliance with that rank, from now.</summary>
    public void JoinAlliance(Alliance alliance, string rank)
    {
        NetworkAlliance = alliance;
        allianceUID.SetUniqueId(alliance.GetUniqueId());
        AllianceRank = AllianceRank.Create(rank);
        AllianceJoinTime = TimerManager.GetServerTimeSeconds();
    }

    /// <summary>
    /// Leaves the alliance (also when kicked, or when moving realm): troops stationed with members come home,
    /// help requests are withdrawn, contributions that need an alliance go, interacting marches turn back,
    /// the alliance's buffs end and the contested-territory counter is reset.
    /// </summary>
    public void ExitAlliance()
    {
        NetworkAlliance = null;
        allianceUID.Reset();
        AllianceRank = null;
        AllianceJoinTime = 0;
        AllianceMutinyTime = 0;
        RecallAndReturnStationedUnits(true);
        foreach (var topic in OwnResearch)
        {
            topic.ClearAllianceHelpRequest();
        }

        foreach (var city in cities)
        {
            foreach (var structure in city.GetStructures())
            {
                structure.ClearAllianceHelpRequest();
            }

            foreach (var queue in city.GetProductionQueues())
            {
                queue.ClearAllianceHelpRequest();
            }
        }

        RetractAllianceChallengeContrib();
        RecallInteractingMarches();
        GetPlayerService()?.OnExitAlliance(this);
        if (HasCounter(AllianceTerritoryContestedCounter, out var counter))
        {
            counter!.Reset();
        }
    }

    /// <summary>Moving realm while keeping the alliance: every troop comes home, rallies too, and contributions that need an alliance go.</summary>
    public void RelocateAndKeepAlliance()
    {
        RecallAndReturnStationedUnits(false);
        RetractAllianceChallengeContrib();
    }

    /// <summary>The player's alliance record: the snapshot's, else the cache's, which asks the server when it has none yet (none until the reply).</summary>
    public Alliance? RetrieveAlliance()
    {
        if (NetworkAlliance != null)
        {
            return NetworkAlliance;
        }

        if (!HasAlliance())
        {
            FrameworkLogger.Error("Player does not have alliance, but retrieve alliance called");
            return null;
        }

        return GetAllianceContainer(GetAllianceUid())?.LookupAlliance();
    }

    public string? GetAllianceName() => _alliance_name ?? _alliance?.Name;

    public string? GetAllianceTag() => _alliance_tag ?? _alliance?.Tag;

    /// <summary>The record's faction when it has one, else the snapshot's; -1 without either.</summary>
    public int GetAllianceFaction()
    {
        if (_alliance != null && _alliance.Faction >= 0)
        {
            return _alliance.Faction;
        }

        return _alliance_faction >= 0 ? _alliance_faction : -1;
    }

    public void RemoveHelpRequest(long helpRequestId) => _alliance?.RemoveHelpRequest(helpRequestId);

    public PlayerAlignmentType GetAlignmentWith(Player? other)
    {
        if (other == null)
        {
            return PlayerAlignmentType.Enemy;
        }

        if (other.UniqueId == UniqueId)
        {
            return PlayerAlignmentType.Friendly;
        }

        return other.HasAlliance() ? GetAlignmentWith(other.GetAllianceUid()) : PlayerAlignmentType.Enemy;
    }

    /// <summary>How the player stands towards an alliance: its own is friendly, one it has a pact with is at peace, any other an enemy.</summary>
    public PlayerAlignmentType GetAlignmentWith(long otherAllianceUniqueId)
    {
        if (!HasAlliance())
        {
            return PlayerAlignmentType.Enemy;
        }

        if (GetAllianceUid() == otherAllianceUniqueId)
        {
            return PlayerAlignmentType.Friendly;
        }

        return _alliance != null && _alliance.HasNapAlliance(otherAllianceUniqueId) ? PlayerAlignmentType.NonAggression : PlayerAlignmentType.Enemy;
    }

    public TerritoryAlignmentType GetTerritoryAlignmentWith(long otherAllianceUniqueId) => GetAlignmentWith(otherAllianceUniqueId) switch
    {
        PlayerAlignmentType.Friendly => TerritoryAlignmentType.Friendly,
        PlayerAlignmentType.NonAggression => TerritoryAlignmentType.NonAggression,
        _ => TerritoryAlignmentType.Enemy,
    };

    public bool IsFriendlyWith(Player? player) =>
        player != null && (player.UniqueId == UniqueId || (HasAlliance() && player.HasAlliance() && player.GetAllianceUid() == GetAllianceUid()));

    public bool IsFriendlyWith(long playerUid, long allianceUid) => playerUid == UniqueId || (HasAlliance() && GetAllianceUid() == allianceUid);
}
