using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Events;

/// <summary>The leader of every top list of a realm, a player or an alliance (null when it could not be built).</summary>
public class TopListFirstEventArgs : EventArgs
{
    public TopListFirstEventArgs(BaseTask task, Dictionary<RealmTopListType, GameData?> topRanks)
    {
        Task = task;
        TopRanks = topRanks;
    }

    public BaseTask Task { get; }

    public Dictionary<RealmTopListType, GameData?> TopRanks { get; }
}
