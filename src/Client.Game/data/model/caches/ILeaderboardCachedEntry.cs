namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>An entry of a top list that carries its own cached points and position.</summary>
public interface ILeaderboardCachedEntry
{
    long GetCachedPoints();

    int GetCachedPosition();

    /// <summary>Whether the other entry stands for the same player.</summary>
    bool IsCachedEntry(IPlayer? player);
}
