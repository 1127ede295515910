/*
 * Reads a carrier ability from JSON: scalar keys go straight into fields, while "effects" is
 * parsed into nested CarrierAbilityEffectMold objects. CarrierLevelMold holds these abilities per
 * level.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>An ability that a carrier uses in battle.</summary>
public class CarrierAbilityMold : JsonGameMold, INameable
{
    public int cost;

    public int threat;

    /// <summary>
    /// Read separately from the target that each entry in effects carries for itself.
    /// </summary>
    public string? target;

    /// <summary>
    /// Null when the key is absent, and single entries can be null too, so check both before use.
    /// </summary>
    public CarrierAbilityEffectMold?[]? effects;

    public string? name;

    public CarrierAbilityMold()
        : base("carrier_ability")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "cost":
                cost = value.ReadInt32();
                break;
            case "threat":
                threat = value.ReadInt32();
                break;
            case "target":
                target = value.ReadString();
                break;
            case "effects":
                effects = value.ParseBaseObjectArray<CarrierAbilityEffectMold>(moldManager, isMold);
                break;
            case "name":
                name = value.ReadString();
                break;
        }
    }

    public override CarrierAbilityMold CloneNew() => new();

    public string? GetName() => name;
}
