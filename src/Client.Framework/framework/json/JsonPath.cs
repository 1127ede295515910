using System.Text.Json.Nodes;

namespace Zorvikar.Client.Framework.Json;

/// <summary>A fixed path of keys into nested JSON objects.</summary>
public sealed class JsonPath
{
    /// <summary>Where a command's result sits in a reply: "data", then "result".</summary>
    public static readonly JsonPath ResultPath = new("data", "result");

    private readonly string[] path;

    public JsonPath(params string[] path)
    {
        if (path is null)
        {
            throw new ArgumentNullException(nameof(path), "Path should not be null.");
        }

        foreach (string key in path)
        {
            if (string.IsNullOrEmpty(key))
            {
                throw new ArgumentException("Invalid path", nameof(path));
            }
        }

        this.path = (string[])path.Clone();
    }

    /// <summary>The value at the end of the path; null at the first step that is missing or not an object.</summary>
    public JsonNode? Get(JsonNode? root)
    {
        JsonNode? node = root;
        foreach (string key in path)
        {
            node = node.Get(key);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public override string ToString() => string.Join('.', path);
}
