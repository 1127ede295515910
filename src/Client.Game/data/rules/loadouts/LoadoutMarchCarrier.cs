using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>One carrier of a saved march or rally: its id, subtype and the stats chosen for it, in order.</summary>
public class LoadoutMarchCarrier : IJsonDataParser
{
    public long Id { get; set; }

    public string? Subtype { get; set; }

    /// <summary>Target subtypes of the chosen active stats; none when there are none.</summary>
    public string[]? ActiveStats { get; set; }

    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "id":
                Id = LoadoutJson.Long(value);
                break;
            case "subtype":
                Subtype = LoadoutJson.Text(value);
                break;
            case "activeStats":
                ActiveStats = LoadoutJson.Texts(value);
                break;
        }
    }

    internal void Write(System.Text.Json.Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", Id);
        writer.WriteString("subtype", Subtype);
        writer.WriteStartArray("activeStats");
        foreach (var stat in ActiveStats ?? [])
        {
            writer.WriteStringValue(stat);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
