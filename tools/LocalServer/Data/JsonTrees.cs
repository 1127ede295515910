using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Data;

/// <summary>What a JSON tree needs before threads share it.</summary>
internal static class JsonTrees
{
    /// <summary>
    /// Builds every node of the tree under <paramref name="node"/>: a node builds its children on its first read, which
    /// two threads reading a shared tree at once must not race to do.
    /// </summary>
    public static void BuildWhole(JsonNode? node)
    {
        if (node is JsonObject record)
        {
            foreach (var (_, value) in record)
            {
                BuildWhole(value);
            }
        }
        else if (node is JsonArray array)
        {
            foreach (JsonNode? element in array)
            {
                BuildWhole(element);
            }
        }
    }
}
