using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>One cost: the subtype says what kind of thing is paid ("currency" or "item"), the target which one, the quantity how much per unit.</summary>
public class CostMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public long quantity;

    public CostMold()
        : base("cost")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadInternedString();
                break;
            case "quantity":
                quantity = value.GetLong(true);
                break;
        }
    }

    public override CostMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;

    /// <summary>
    /// Takes <paramref name="multiplier"/> units of this cost from the player, as the runtime cost it converts to
    /// takes them (with the challenge points that spending earns). Affordability is checked before, by the rules;
    /// this only takes.
    /// </summary>
    public void Take(IPlayer player, long multiplier, ActionType action, ActionLocation location, object? usingObject) =>
        new Cost(this).Take(player, multiplier, action, location, usingObject);
}
