using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Turns reply arrays of players, alliances, locations and realms into runtime objects.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Each element laid over a copy of the server document its "subtype" names, then converted; elements
    /// that give no document are skipped. Null when the result is not an array or the type has no creator.
    /// </summary>
    public static List<T>? GetList<T, M>(this BaseTask task, JsonNode? result)
        where M : JsonGameMold
    {
        _ = task;
        if (result is not JsonArray array)
        {
            return null;
        }

        var list = new List<T>(array.Count);
        IMoldCreator? creator = StaticMoldManager.Instance.GetMoldCreator(typeof(M));
        MoldManager? molds = MoldManager.Get();
        if (creator == null || molds == null)
        {
            FrameworkLogger.Error("Mold Creator missing for type: " + typeof(M).Name);
            return null;
        }

        foreach (JsonNode? element in array)
        {
            // Only an object can be laid over a document.
            if (element is not JsonObject)
            {
                continue;
            }

            M? document = molds.MergeWithMold<M>(element);
            if (document != null)
            {
                list.Add((T)creator.Convert(document)!);
            }
        }

        return list;
    }
}
