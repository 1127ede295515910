/*
 * Reads one entry of an ability's "effects" array, matching each JSON key to a field; a key that
 * is absent leaves its field at 0 or null.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>One effect of an ability; the subtype names the effect.</summary>
public class CarrierAbilityEffectMold : JsonGameMold
{
    public double value;

    public int duration;

    public string? target;

    public CarrierAbilityEffectMold()
        : base("carrier_ability_effect")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "value":
                // The JsonData parameter hides the field of the same name, so "this." is needed to
                // reach the field.
                this.value = value.GetDouble();
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "target":
                target = value.ReadString();
                break;
        }
    }

    public override CarrierAbilityEffectMold CloneNew() => new();
}
