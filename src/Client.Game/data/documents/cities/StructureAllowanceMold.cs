/*
 * Holds a structure subtype and the number allowed, read from a JSON document; CityMold keeps an
 * array of these.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>How many structures of one subtype a level or a city allows.</summary>
public class StructureAllowanceMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    /// <summary>
    /// 0 when the key is absent, which looks the same as an allowance of none.
    /// </summary>
    public int quantity;

    public StructureAllowanceMold()
        : base("structure_allowance")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
        }
    }

    public override StructureAllowanceMold CloneNew() => new();

    /// <summary>
    /// Gives IDataTarget users the subtype as read, or null before that.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
