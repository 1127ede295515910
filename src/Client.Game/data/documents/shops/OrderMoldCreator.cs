using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "order" documents and turns them into <see cref="Order"/> objects.</summary>
public class OrderMoldCreator : MoldCreator<OrderMold>
{
    public OrderMoldCreator()
        : base("order")
    {
    }

    public override OrderMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Order?)(OrderMold?)mold;
}
