using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>
/// The missing resources popup's content, which the structure windows open when the player is short of what an
/// upgrade, a research, a training or a heal costs: it offers what is short for the premium currency.
/// </summary>
public interface IMissingResourceContent
{
    /// <summary>What is short of a structure's upgrade.</summary>
    void Init(IReadOnlyList<CostComponent> costs, Structure upgraded);

    /// <summary>What is short of a research to the level.</summary>
    void Init(IReadOnlyList<CostComponent> costs, Research researched, int level);

    /// <summary>What is short of training the count of a unit in the producer, or of healing the units in it.</summary>
    void Init(IReadOnlyList<CostComponent> costs, Structure producer, long count, Unit? trained, bool heal, IReadOnlyList<Unit>? healed);

    /// <summary>The units of the heal offered; null for any other offer.</summary>
    IReadOnlyList<Unit>? healingUnits { get; }

    /// <summary>The button that buys what is short.</summary>
    Button? buyButton { get; }
}
