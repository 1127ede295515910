using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What a collected cache pays.
internal sealed partial class DataSetLint
{
    /// <summary>
    /// Every cache draws from a random reward table whose entries each pay something. A cache without one is taken
    /// from the spoils by its Collect button and pays nothing, with nothing on screen to say so.
    /// </summary>
    private void CheckCachesPay()
    {
        foreach (string cache in SubtypesOf("cache"))
        {
            var table = Effective("cache", cache, "rewards");
            var entries = table is { ValueKind: JsonValueKind.Array } array
                ? array.EnumerateArray().Select(reference => StringOf(reference, "subtype")).OfType<string>().ToList()
                : [];
            if (entries.Count == 0)
            {
                Report("molds.json", $"cache/{cache}", "pays nothing when collected: it names no random reward in \"rewards\"");
                continue;
            }

            foreach (string entry in entries.Where(entry => !PaysSomething(Effective("random_reward", entry, "reward"))))
            {
                Report("molds.json", $"cache/{cache} rewards", $"names the random reward \"{entry}\", which pays nothing");
            }
        }
    }

    private static bool PaysSomething(JsonElement? reward) =>
        reward is { ValueKind: JsonValueKind.Object } found
        && found.EnumerateObject().Any(field => field.Value.ValueKind == JsonValueKind.Array ? field.Value.GetArrayLength() > 0 : field.Value.ValueKind != JsonValueKind.Null);
}
