using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>One way of paying for a currency: the requirements that must hold and the costs to pay.</summary>
public class CurrencyCostsMold : JsonGameMold
{
    public RequirementMold?[]? requirements;

    public CostMold?[]? costs;

    public CurrencyCostsMold()
        : base("currency_costs")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
        }
    }

    public override CurrencyCostsMold CloneNew() => new();
}
