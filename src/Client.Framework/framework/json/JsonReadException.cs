namespace Zorvikar.Client.Framework.Json;

/// <summary>A strict read found a value of a kind it does not accept; the caller fails that key alone.</summary>
public sealed class JsonReadException : FormatException
{
    public JsonReadException(string expected, JsonDataKind found)
        : base("Expected " + expected + ", found " + Describe(found))
    {
        Found = found;
    }

    public JsonDataKind Found { get; }

    private static string Describe(JsonDataKind kind) => kind switch
    {
        JsonDataKind.None => "no value",
        JsonDataKind.Object => "an object",
        JsonDataKind.Array => "an array",
        JsonDataKind.String => "a string",
        JsonDataKind.Integer => "an integer",
        JsonDataKind.Long => "a long",
        JsonDataKind.Double => "a double",
        _ => "a boolean",
    };
}
