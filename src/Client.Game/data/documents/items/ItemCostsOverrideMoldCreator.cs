/*
 * Supplies blank ItemCostsOverrideMold instances and converts filled ones into model objects.
 */
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item_costs_override" documents and turns them into <see cref="ItemCostsOverride"/> objects.</summary>
public class ItemCostsOverrideMoldCreator : MoldCreator<ItemCostsOverrideMold>
{
    public ItemCostsOverrideMoldCreator()
        : base("item_costs_override")
    {
    }

    public override ItemCostsOverrideMold Create() => new();

    /// <summary>
    /// The inner cast accepts null but throws InvalidCastException for another mold type, before
    /// any conversion is tried.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (ItemCostsOverride?)(ItemCostsOverrideMold?)mold;
}
