/*
 * Adapts a unit document to the tile model: it supplies the name, subtype, count and tier, from
 * which UnitModelBase derives the texts and the portrait.
 */
using Zorvikar.Client.Data.Documents.Units;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>A tile of a unit document, as a reward lists it: the document's name, quantity and tier.</summary>
public sealed class UnitMoldModel : UnitModelBase
{
    public UnitMoldModel(UnitMold unit)
        : this(unit, false, true, null)
    {
    }

    public UnitMoldModel(UnitMold unit, Action<UnitComponent>? buttonCallback)
        : this(unit, false, true, buttonCallback)
    {
    }

    public UnitMoldModel(UnitMold unit, bool isLocked, Action<UnitComponent>? buttonCallback)
        : this(unit, isLocked, true, buttonCallback)
    {
    }

    /// <summary>
    /// The other constructors end here. Unit is assigned after the base constructor, which only
    /// stores its three arguments and reads none of the overrides below.
    /// </summary>
    public UnitMoldModel(UnitMold unit, bool isLocked, bool isQuantityEnabled, Action<UnitComponent>? buttonCallback)
        : base(isLocked, isQuantityEnabled, buttonCallback) => Unit = unit;

    public UnitMoldModel(UnitMold unit, bool isLocked)
        : this(unit, isLocked, true, null)
    {
    }

    public UnitMold Unit { get; }

    public override string? Name => Unit.GetName();

    public override string? Subtype => Unit.subtype;

    /// <summary>
    /// A count below 1 makes UnitComponent.Init hide the badge.
    /// </summary>
    public override long Quantity => Unit.GetQuantity();

    protected override int Tier => Unit.tier;
}
