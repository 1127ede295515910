/*
 * Holds one troop stack and reads it from JSON key by key; MarchLoadout writes it back.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>One troop stack of a saved march: the unit subtype and how many.</summary>
public class LoadoutMarchUnit : IJsonDataParser
{
    public const string UnitCountKey = "num";

    public string? Subtype { get; set; }

    public long UnitCount { get; set; }

    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "subtype":
                Subtype = LoadoutJson.Text(value);
                break;
            // Both keys are read into the same count, but MarchLoadout writes only "num", so a
            // stack saved under "unitCount" changes key at the next save.
            case "unitCount":
            case UnitCountKey:
                UnitCount = LoadoutJson.Long(value);
                break;
        }
    }
}
