/*
 * Copies the category's name from its mold; the inherited Subtype is what Objective's
 * CalculateReward reads to choose a percentage, and a null mold converts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of an "objective_category" document.</summary>
public class ObjectiveCategory : GameData
{
    public ObjectiveCategory(ObjectiveCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator ObjectiveCategory?(ObjectiveCategoryMold? mold) => mold == null ? null : new ObjectiveCategory(mold);
}
