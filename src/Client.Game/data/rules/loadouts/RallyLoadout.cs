using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>The one saved carrier selection for rallies, with its name.</summary>
public class RallyLoadout : Loadout
{
    public const string Subtype = "rally";

    public const string CarriersKey = "warlords";

    public RallyLoadout()
    {
    }

    public RallyLoadout(string? name, IEnumerable<AssignedCarrier?>? assignedCarriers)
        : base(name)
    {
        MarchCarriers = LoadoutCarriers.From(assignedCarriers);
    }

    public LoadoutMarchCarrier[] MarchCarriers { get; set; } = [];

    public override bool IsValid() => MarchCarriers.Length > 0;

    public override string GetSubtype() => Subtype;

    public override void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        if (LoadoutCarriers.Parse(moldManager, key, value, CarriersKey) is { } carriers)
        {
            MarchCarriers = carriers;
        }
        else
        {
            base.ParseKey(moldManager, key, value);
        }
    }

    // The name is written too, so that a rally loadout keeps it after a restart.
    public override void WriteLoadoutObject(Utf8JsonWriter writer)
    {
        LoadoutCarriers.Write(writer, CarriersKey, MarchCarriers);
        WriteName(writer);
    }
}
