/*
 * Holds the experience that a purchase level requires, as a long; the level number isn't a
 * property here, and a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "purchase_level" document.</summary>
public class PurchaseLevel : GameData
{
    public PurchaseLevel(PurchaseLevelMold mold)
        : base(mold)
    {
        XpRequired = mold.xp_required;
    }

    public long XpRequired { get; set; }

    public static explicit operator PurchaseLevel?(PurchaseLevelMold? mold) => mold == null ? null : new PurchaseLevel(mold);
}
