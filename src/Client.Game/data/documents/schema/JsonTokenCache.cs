using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>One token of the schema file: its kind and its value (string, int, long, double, bool or none).</summary>
public readonly struct JsonTokenCache
{
    public readonly JsonTokenType token;
    public readonly object? value;

    public JsonTokenCache(JsonTokenType token, object? value)
    {
        this.token = token;
        this.value = value;
    }

    public override string ToString() => token + (value == null ? string.Empty : " " + value);
}
