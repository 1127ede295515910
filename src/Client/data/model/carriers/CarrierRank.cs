/*
 * Turns a rank's mold into a live object: it copies the power and converts the nested requirements
 * and costs, each through its own explicit operator, into lists that the object owns.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_rank" document.</summary>
public class CarrierRank : GameData
{
    public CarrierRank(CarrierRankMold mold)
        : base(mold)
    {
        Power = mold.power;
        // Both lists exist by now, because field initializers run before the constructor body.
        Utils.ModelConversions.AddConverted(mold.requirements, requirements, m => (Costs.Requirement?)m);
        Utils.ModelConversions.AddConverted(mold.costs, costs, m => (Costs.Cost?)m);
    }

    public int Power { get; set; }

    private readonly List<Costs.Requirement> requirements = [];
    private readonly List<Costs.Cost> costs = [];

    /// <summary>
    /// Hands out the backing list itself, so a caller's edit changes this rank.
    /// </summary>
    public List<Costs.Requirement> GetRequirements() => requirements;

    public List<Costs.Cost> GetCosts() => costs;

    public static explicit operator CarrierRank?(CarrierRankMold? mold) => mold == null ? null : new CarrierRank(mold);
}
