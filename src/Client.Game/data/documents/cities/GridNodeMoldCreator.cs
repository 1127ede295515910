using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "grid_node" documents and turns them into <see cref="GridNode"/> objects.</summary>
public class GridNodeMoldCreator : MoldCreator<GridNodeMold>
{
    public GridNodeMoldCreator()
        : base("grid_node")
    {
    }

    public override GridNodeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (GridNode?)(GridNodeMold?)mold;
}
