using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "purchase_level" documents and turns them into <see cref="PurchaseLevel"/> objects.</summary>
public class PurchaseLevelMoldCreator : MoldCreator<PurchaseLevelMold>
{
    public PurchaseLevelMoldCreator()
        : base("purchase_level")
    {
    }

    public override PurchaseLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (PurchaseLevel?)(PurchaseLevelMold?)mold;
}
