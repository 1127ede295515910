using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Costs;

/// <summary>
/// One precondition: its subtype is the kind ("structure", "research", "counter" and the like), the target
/// what is required, with a least quantity and level. Checking it belongs to the shared rules.
/// </summary>
public class Requirement : GameData, IDataTarget
{
    public Requirement(RequirementMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
        Level = mold.level;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    /// <summary>The least level required, or for the time rules a server time in seconds.</summary>
    public int Level { get; set; }

    public static explicit operator Requirement?(RequirementMold? mold) => mold == null ? null : new Requirement(mold);

    public string? GetTargetSubtype() => TargetSubtype;
}
