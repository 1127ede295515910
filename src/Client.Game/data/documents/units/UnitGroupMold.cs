using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>Units that march or stand together, with where they came from and who owns them.</summary>
public class UnitGroupMold : JsonGameMold
{
    /// <summary>Unique id of the city or place the group set out from.</summary>
    public long origin_uid;

    /// <summary>Unique id of the owning player.</summary>
    public long owner;

    public UnitMold?[]? units;

    public string? _owner_name;

    // A group that names no icon is told apart from icon 0.
    public int _owner_icon = -1;

    public UnitGroupMold()
        : base("unit_group")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "origin_uid":
                origin_uid = value.GetLong(true);
                break;
            case "owner":
                owner = value.GetLong(false);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "_owner_name":
                _owner_name = value.GetString(false);
                break;
            case "_owner_icon":
                _owner_icon = value.GetInt(true);
                break;
        }
    }

    public override UnitGroupMold CloneNew() => new();
}
