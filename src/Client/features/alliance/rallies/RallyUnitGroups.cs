using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Presentation.Units;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>A rally's troops by unit type, over all its members' groups.</summary>
public static class RallyUnitGroups
{
    /// <summary>One merged stack per unit subtype under its unit type, in the order first met; no groups is no result.</summary>
    public static TypedUnitResult GetUnitsInCategories(IReadOnlyList<UnitGroup>? unitGroups) =>
        unitGroups == null ? default : UnitUtils.GetUnitsInCategories([.. unitGroups.SelectMany(group => group.GetUnits())]);
}
