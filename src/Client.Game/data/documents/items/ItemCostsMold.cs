using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>One way of paying for an item: the costs to pay and the requirements that must hold.</summary>
public class ItemCostsMold : JsonGameMold
{
    public CostMold?[]? costs;

    public RequirementMold?[]? requirements;

    public ItemCostsMold()
        : base("item_costs")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
        }
    }

    public override ItemCostsMold CloneNew() => new();
}
