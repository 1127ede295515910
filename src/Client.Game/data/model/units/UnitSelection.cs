using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>A chosen number of troops of one subtype, as a march or a discard records it.</summary>
public readonly struct UnitSelection
{
    public UnitSelection(string? unitSubtype, long quantity)
    {
        this.unitSubtype = unitSubtype;
        this.quantity = quantity;
    }

    public readonly string? unitSubtype;

    public readonly long quantity;

    /// <summary>A unit of the chosen subtype and count, owned by the current player when there is one; none without a document.</summary>
    public Unit? GetUnit()
    {
        if (unitSubtype == null)
        {
            FrameworkLogger.Error("Unit subtype is null");
            return null;
        }

        var moldManager = Zorvikar.Client.Data.Documents.MoldManager.Get();
        var mold = moldManager != null && moldManager.HasMold("unit", unitSubtype) ? moldManager.GetMold("unit", unitSubtype) as UnitMold : null;
        if (mold == null)
        {
            FrameworkLogger.Error("Unit is missing");
            FrameworkLogger.Error("Unit is missing: " + unitSubtype);
            return null;
        }

        var unit = new Unit(mold) { Quantity = quantity };
        var player = ModelSession.GetCurrentPlayer();
        if (player != null)
        {
            unit.Owner = player.GetUniqueId();
        }

        return unit;
    }
}
