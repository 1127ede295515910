/*
 * Holds a few values for one sale, which target_subtype identifies by text. OnParseKey fills the
 * fields key by key and applies nothing to a SaleMold itself. TargetSaleMoldCreator converts the
 * result to TargetSale.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>A change to one sale carried by an overwrite.</summary>
public class TargetSaleMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    /// <summary>
    /// False both when the key is absent and when it is given as false; the mold keeps no record of
    /// which keys came.
    /// </summary>
    public bool active;

    public int priority;

    public bool repurchasable;

    public double premium_multiply;

    public int purchase_limit;

    public TargetSaleMold()
        : base("target_sale")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "active":
                active = value.ReadBoolean();
                break;
            case "priority":
                priority = value.GetInt(false);
                break;
            case "repurchasable":
                // Uses GetBoolean(false), while SaleMold reads its key of the same name with
                // ReadBoolean.
                repurchasable = value.GetBoolean(false);
                break;
            case "premium_multiply":
                premium_multiply = value.GetDouble();
                break;
            case "purchase_limit":
                purchase_limit = value.GetInt(false);
                break;
        }
    }

    public override TargetSaleMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
