using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reads the fields of a partial "/player/load" reply with the player document's own parser.</summary>
internal static class PlayerFieldsReader
{
    /// <summary>The fields as a player document; null without documents or a result object.</summary>
    public static PlayerMold? Read(JsonNode? result)
    {
        MoldManager? molds = MoldManager.Get();
        if (molds == null || result is not JsonObject)
        {
            return null;
        }

        var document = new PlayerMold();
        JsonParserUtils.ParseObject(molds, document, result);
        return document;
    }

    /// <summary>Each document converted by its creator; documents that convert to nothing else are left out.</summary>
    public static List<T> Convert<T>(IEnumerable<JsonGameMold?>? documents)
    {
        var list = new List<T>();
        foreach (JsonGameMold? document in documents ?? [])
        {
            if (document != null && StaticMoldManager.Instance.GetMoldCreator(document.GetType())?.Convert(document) is T item)
            {
                list.Add(item);
            }
        }

        return list;
    }
}
