/*
 * Holds a cost as a typed object, filled one JSON key at a time through OnParseKey.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Documents;

internal sealed class BenchCostMold : JsonGameMold, IQuantifiable
{
    public string? target_subtype;
    public long quantity;
    public bool premium;

    public BenchCostMold()
        : base("cost")
    {
    }

    public long GetQuantity() => quantity;

    public void SetQuantity(long value) => quantity = value;

    /// <summary>
    /// Gives a blank mold; none of this one's values are carried over.
    /// </summary>
    public override JsonGameMold CloneNew() => new BenchCostMold();

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Other keys are ignored, so without "quantity" or "premium" those fields keep 0 and
        // false.
        switch (key)
        {
            case "target_subtype":
                target_subtype = MoldStrings.Intern(value.ReadString())!;
                break;
            case "quantity":
                quantity = value.GetLong(true);
                break;
            case "premium":
                premium = value.GetBoolean(true);
                break;
        }
    }
}
