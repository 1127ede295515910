using System.Text.Json;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A formation the player saved on the device; each kind reads and writes its own members of "loadouts.json".</summary>
public abstract class Loadout : IJsonDataParser, INameable
{
    public const string NameKey = "name";

    public const string IndexKey = "index";

    protected Loadout()
    {
    }

    protected Loadout(string? name) => Name = name;

    public string? Name { get; set; }

    public virtual string? GetName() => Name;

    /// <summary>Whether the loadout is kept when read back.</summary>
    public abstract bool IsValid();

    public virtual void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        if (key == NameKey)
        {
            Name = LoadoutJson.Text(value);
        }
    }

    /// <summary>The "subtype" written first in the loadout's object.</summary>
    public abstract string GetSubtype();

    /// <summary>Writes the kind's members after "subtype".</summary>
    public abstract void WriteLoadoutObject(Utf8JsonWriter writer);

    protected void WriteName(Utf8JsonWriter writer)
    {
        if (Name != null)
        {
            writer.WriteString(NameKey, Name);
        }
    }
}
