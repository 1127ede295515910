using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Rules.Loadouts;

// The carriers of a saved march or rally: taken from the live carriers, the single-carrier form of older files, and written out.
internal static class LoadoutCarriers
{
    public const string LegacySubtypeKey = "warlordSubtype";

    public static LoadoutMarchCarrier[] From(IEnumerable<AssignedCarrier?>? carriers) =>
        carriers?.OfType<AssignedCarrier>().Select(carrier => new LoadoutMarchCarrier
        {
            Id = carrier.Id,
            Subtype = carrier.CarrierSubtype,
            ActiveStats = carrier.GetActiveStats().Select(stat => stat.TargetSubtype).OfType<string>().ToArray(),
        }).ToArray() ?? [];

    /// <summary>Older files named one carrier by subtype only; it becomes that carrier with id 0 and no chosen stats.</summary>
    public static LoadoutMarchCarrier[] Legacy(JsonData value) => [new LoadoutMarchCarrier { Subtype = LoadoutJson.Text(value) }];

    /// <summary>The carriers a member holds: the list under one of the kind's keys, or the single carrier of older files; none for any other key.</summary>
    public static LoadoutMarchCarrier[]? Parse(MoldManager moldManager, string key, JsonData value, params ReadOnlySpan<string> listKeys) =>
        key == LegacySubtypeKey ? Legacy(value)
        : listKeys.Contains(key) ? LoadoutJson.Objects<LoadoutMarchCarrier>(moldManager, value)
        : null;

    public static void Write(Utf8JsonWriter writer, string key, IEnumerable<LoadoutMarchCarrier> carriers)
    {
        writer.WriteStartArray(key);
        foreach (var carrier in carriers)
        {
            carrier.Write(writer);
        }

        writer.WriteEndArray();
    }
}
