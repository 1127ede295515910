/*
 * Wraps one string, which OnParseKey reads from "target_subtype" and GetTargetSubtype hands out
 * for IDataTarget; it stays null without the key.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A pointer to a unit type by its subtype.</summary>
public class TargetUnitTypeMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public TargetUnitTypeMold()
        : base("target_unit_type")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
        }
    }

    /// <summary>
    /// A fresh instance with target_subtype unset, not a copy.
    /// </summary>
    public override TargetUnitTypeMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
