/*
 * Reads one squad carrier from its JSON members and ignores any other key.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>One carrier of a saved expedition squad: its subtype and id.</summary>
public class LoadoutCarrierBattleCarrier : IJsonDataParser
{
    public string? Subtype { get; set; }

    public long Id { get; set; }

    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "subtype":
                Subtype = LoadoutJson.Text(value);
                break;
            case "id":
                // A value that is not an integer gives -1, while a missing "id" leaves the default
                // 0.
                Id = LoadoutJson.Long(value);
                break;
        }
    }
}
