using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "production_queue" documents and turns them into <see cref="ProductionQueue"/> objects.</summary>
public class ProductionQueueMoldCreator : MoldCreator<ProductionQueueMold>
{
    public ProductionQueueMoldCreator()
        : base("production_queue")
    {
    }

    public override ProductionQueueMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ProductionQueue?)(ProductionQueueMold?)mold;
}
