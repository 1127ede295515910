using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>One item of a saved equipment set: its subtype and the level of its stack (written as "rarity").</summary>
public class EquipmentLoadoutItem : IJsonDataParser
{
    public string? Subtype { get; set; }

    public int Rarity { get; set; }

    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "subtype":
                Subtype = LoadoutJson.Text(value);
                break;
            case "rarity":
                Rarity = LoadoutJson.Int(value);
                break;
        }
    }
}
