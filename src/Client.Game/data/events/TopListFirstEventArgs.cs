using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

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

    /// <summary>The first entry of one top list; none, with a warning, for a list the reply did not hold.</summary>
    public GameData? GetFirstRank(RealmTopListType topListType)
    {
        if (TopRanks.TryGetValue(topListType, out var first))
        {
            return first;
        }

        LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "No value at key {0}.", topListType));
        return null;
    }
}
