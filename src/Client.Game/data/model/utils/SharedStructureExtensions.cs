using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Which structure allowance applies to a structure.</summary>
public static class SharedStructureExtensions
{
    /// <summary>The first allowance in list order for exactly that structure subtype; none without one.</summary>
    public static StructureAllowance? GetByStructure(this IEnumerable<StructureAllowance> structureAllowances, string structureSubtype)
    {
        if (structureSubtype == null)
        {
            throw new ArgumentNullException(nameof(structureSubtype), "Subtype cannot be null.");
        }

        return structureAllowances.FirstOrDefault(allowance => string.Equals(allowance.TargetSubtype, structureSubtype, StringComparison.Ordinal));
    }
}
