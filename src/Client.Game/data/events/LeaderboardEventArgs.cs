using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Events;

/// <summary>One top list as the server answered it: players for a player list, alliances for an alliance list.</summary>
public class LeaderboardEventArgs : EventArgs
{
    public LeaderboardEventArgs(BaseTask task, RealmTopListType topList, int position, List<Player>? players)
    {
        Task = task;
        TopList = topList;
        Position = position;
        Players = players;
    }

    public LeaderboardEventArgs(BaseTask task, RealmTopListType topList, int position, List<Alliance>? alliance)
    {
        Task = task;
        TopList = topList;
        Position = position;
        Alliance = alliance;
    }

    public BaseTask Task { get; }

    public RealmTopListType TopList { get; }

    /// <summary>The player's own position that the server sent with the list; -1 without one.</summary>
    public int Position { get; }

    public List<Player>? Players { get; }

    public List<Alliance>? Alliance { get; }
}
