using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "sale" documents and turns them into <see cref="Sale"/> objects.</summary>
public class SaleMoldCreator : MoldCreator<SaleMold>
{
    public SaleMoldCreator()
        : base("sale")
    {
    }

    public override SaleMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Sale?)(SaleMold?)mold;
}
