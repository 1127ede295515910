using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A carrier sent with a march or on a mission.</summary>
public class AssignedCarrierMold : JsonGameMold
{
    /// <summary>Unique id of the carrier.</summary>
    public long id;

    /// <summary>Read from "_subtype", "_carrier_subtype"; the last of them in the object wins.</summary>
    public string? _carrier_subtype;

    /// <summary>Read from "_level", "_carrier_level"; the last of them in the object wins.</summary>
    public int _carrier_level;

    public ActiveStatMold?[]? active_stats;

    public AssignedCarrierMold()
        : base("assigned_carrier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "id":
                id = value.GetLong(true);
                break;
            case "_subtype":
            case "_carrier_subtype":
                _carrier_subtype = value.GetString(false);
                break;
            case "_level":
            case "_carrier_level":
                _carrier_level = value.GetInt(false);
                break;
            case "active_stats":
                active_stats = value.ParseBaseObjectArray<ActiveStatMold>(moldManager, isMold);
                break;
        }
    }

    public override AssignedCarrierMold CloneNew() => new();
}
