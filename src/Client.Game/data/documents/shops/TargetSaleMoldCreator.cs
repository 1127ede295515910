using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "target_sale" documents and turns them into <see cref="TargetSale"/> objects.</summary>
public class TargetSaleMoldCreator : MoldCreator<TargetSaleMold>
{
    public TargetSaleMoldCreator()
        : base("target_sale")
    {
    }

    public override TargetSaleMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (TargetSale?)(TargetSaleMold?)mold;
}
