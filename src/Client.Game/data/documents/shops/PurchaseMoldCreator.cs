using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "purchase" documents and turns them into <see cref="Purchase"/> objects.</summary>
public class PurchaseMoldCreator : MoldCreator<PurchaseMold>
{
    public PurchaseMoldCreator()
        : base("purchase")
    {
    }

    public override PurchaseMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Purchase?)(PurchaseMold?)mold;
}
