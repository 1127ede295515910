using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

// How loadout members are read: texts only from strings, numbers only from integers, flags only from booleans.
internal static class LoadoutJson
{
    public static string? Text(JsonData value) => value.GetKind() == JsonDataKind.String ? value.GetString(false) : null;

    public static long Long(JsonData value) => value.GetKind() is JsonDataKind.Integer or JsonDataKind.Long ? value.GetLong(false) : -1;

    public static int Int(JsonData value) => value.GetKind() == JsonDataKind.Integer ? value.GetInt(false) : -1;

    public static bool Flag(JsonData value) => value.GetKind() == JsonDataKind.Boolean && value.GetBoolean(false);

    /// <summary>The elements of an array of objects, each read into a new T; anything else gives none. Empty slots are skipped.</summary>
    public static T[] Objects<T>(MoldManager moldManager, JsonData value)
        where T : class, IJsonDataParser, new() =>
        JsonParserUtils.ParseBaseObjectArray<T>(moldManager, value.Node)?.OfType<T>().ToArray() ?? [];

    /// <summary>The texts of an array; none when it holds none.</summary>
    public static string[]? Texts(JsonData value) =>
        JsonParserUtils.ParseStringArray(value.Node)?.OfType<string>().ToArray() is { Length: > 0 } texts ? texts : null;
}
