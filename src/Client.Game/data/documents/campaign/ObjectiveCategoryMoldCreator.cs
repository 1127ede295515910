/*
 * Ties the "objective_category" type name to its document class, supplying blank categories and
 * converting filled ones to the model type.
 */
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "objective_category" documents and turns them into <see cref="ObjectiveCategory"/> objects.</summary>
public sealed class ObjectiveCategoryMoldCreator : MoldCreator<ObjectiveCategoryMold>
{
    public ObjectiveCategoryMoldCreator()
        : base("objective_category")
    {
    }

    public override ObjectiveCategoryMold Create() => new();

    /// <summary>
    /// The inner cast accepts null but throws InvalidCastException for another document type.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (ObjectiveCategory?)(ObjectiveCategoryMold?)mold;
}
