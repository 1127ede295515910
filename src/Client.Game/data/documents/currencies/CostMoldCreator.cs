using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>Makes "cost" documents and turns them into <see cref="Cost"/> objects.</summary>
public class CostMoldCreator : MoldCreator<CostMold>
{
    public CostMoldCreator()
        : base("cost")
    {
    }

    public override CostMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Cost?)(CostMold?)mold;
}
