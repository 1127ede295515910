using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that lists the costs the player cannot afford, for what they were to pay for.</summary>
public class MissingResourcePanel : ZorvikContentPanel
{
    public IReadOnlyList<CostComponent>? costComponents { get; private set; }

    public Structure? structure { get; private set; }

    public Research? research { get; private set; }

    public int targetLevel { get; private set; }

    public virtual void Init(IReadOnlyList<CostComponent> costs, Structure upgraded)
    {
        costComponents = costs;
        structure = upgraded;
    }

    public virtual void Init(IReadOnlyList<CostComponent> costs, Research researched, int level)
    {
        costComponents = costs;
        research = researched;
        targetLevel = level;
    }

    public override void SetHeader()
    {
    }
}
