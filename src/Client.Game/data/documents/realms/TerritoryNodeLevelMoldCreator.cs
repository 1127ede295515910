/*
 * Supplies empty level documents and converts filled ones, under the type name that the document's
 * own constructor passes.
 */
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "territory_node_level" documents and turns them into <see cref="TerritoryNodeLevel"/> objects.</summary>
public sealed class TerritoryNodeLevelMoldCreator : MoldCreator<TerritoryNodeLevelMold>
{
    public TerritoryNodeLevelMoldCreator()
        : base("territory_node_level")
    {
    }

    public override TerritoryNodeLevelMold Create() => new();

    /// <summary>
    /// The inner cast lets null through and throws InvalidCastException for another type of
    /// document.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (TerritoryNodeLevel?)(TerritoryNodeLevelMold?)mold;
}
