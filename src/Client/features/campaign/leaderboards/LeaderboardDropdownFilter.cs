namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>Which rows of a ranking list are shown: every entry, or the player's own alliance's members only.</summary>
public enum LeaderboardDropdownFilter
{
    AllPlayers = 0,
    AllianceMembers = 1,
}
