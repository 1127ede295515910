using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>A tile of a unit the player may train: it counts what the home city holds of the unit now, not the stack it was made from.</summary>
public sealed class UnitTrainingModel : UnitModel
{
    public UnitTrainingModel(Unit unit)
        : base(unit)
    {
    }

    public UnitTrainingModel(Unit unit, Action<UnitComponent>? buttonCallback)
        : base(unit, buttonCallback)
    {
    }

    public UnitTrainingModel(Unit unit, bool isLocked, Action<UnitComponent>? buttonCallback)
        : base(unit, isLocked, buttonCallback)
    {
    }

    public UnitTrainingModel(Unit unit, bool isLocked, bool isQuantityEnabled, Action<UnitComponent>? buttonCallback)
        : base(unit, isLocked, isQuantityEnabled, buttonCallback)
    {
    }

    public UnitTrainingModel(Unit unit, bool isLocked)
        : base(unit, isLocked)
    {
    }

    public override long Quantity => Player.GetCurrentHome() is { } home ? home.GetUnitCountByUnit(Unit.Subtype) : Unit.Quantity;

    public override string GetQuantityText() => FormatUtils.DisplayShortenedValue(Quantity);
}
