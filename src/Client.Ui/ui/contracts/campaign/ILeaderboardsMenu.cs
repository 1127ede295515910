namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The leaderboards, which the side menu's rankings entry and the rankings key open.</summary>
public interface ILeaderboardsMenu
{
    /// <summary>Opens the leaderboards on the players' tab; nothing for a player without a realm.</summary>
    void Open();
}
