/*
 * Describes a shop purchase through its name, tier, style, sku and outside ids, copied once from
 * the mold. The strings may be null, and the type fields stay text rather than enums, so
 * comparisons must match the mold's spelling. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "purchase" document.</summary>
public class Purchase : GameData
{
    public Purchase(PurchaseMold mold)
        : base(mold)
    {
        Name = mold.name;
        RequireUnlock = mold.require_unlock;
        Tier = mold.tier;
        Style = mold.style;
        ExtraValue = mold.extra_value;
        Sku = mold.sku;
        LiveOpsType = mold.live_ops_type;
        BundleType = mold.bundle_type;
        EpicId = mold.epic_id;
        EpicAudienceId = mold.epic_audience_id;
    }

    public string? Name { get; set; }

    /// <summary>
    /// Just the flag from the mold; whether the unlock has happened isn't tracked here.
    /// </summary>
    public bool RequireUnlock { get; set; }

    public int Tier { get; set; }

    public int Style { get; set; }

    public int ExtraValue { get; set; }

    public string? Sku { get; set; }

    public string? LiveOpsType { get; set; }

    public string? BundleType { get; set; }

    public string? EpicId { get; set; }

    public string? EpicAudienceId { get; set; }

    public static explicit operator Purchase?(PurchaseMold? mold) => mold == null ? null : new Purchase(mold);
}
