using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>A tile of one stack of units: its own quantity, locked or not, tapped or not.</summary>
public class UnitModel : UnitModelBase
{
    public UnitModel(Unit unit)
        : this(unit, false, true, null)
    {
    }

    public UnitModel(Unit unit, Action<UnitComponent>? buttonCallback)
        : this(unit, false, true, buttonCallback)
    {
    }

    public UnitModel(Unit unit, bool isLocked, Action<UnitComponent>? buttonCallback)
        : this(unit, isLocked, true, buttonCallback)
    {
    }

    public UnitModel(Unit unit, bool isLocked, bool isQuantityEnabled, Action<UnitComponent>? buttonCallback)
        : base(isLocked, isQuantityEnabled, buttonCallback) => Unit = unit;

    /// <summary>A locked or open tile that cannot be tapped.</summary>
    public UnitModel(Unit unit, bool isLocked)
        : this(unit, isLocked, true, null)
    {
    }

    public Unit Unit { get; }

    public override string? Name => Unit.Name;

    public override string? Subtype => Unit.Subtype;

    public override long Quantity => Unit.Quantity;

    protected override int Tier => Unit.Tier;
}
