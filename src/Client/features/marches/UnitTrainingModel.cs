using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A tile of a unit the player may train: it counts what the home city holds of the unit now, not the stack it was made from.</summary>
public sealed class UnitTrainingModel : UnitModel
{
    public UnitTrainingModel(Unit unit, bool locked, Action? onClick)
        : base(unit, locked, onClick)
    {
    }

    public override long Quantity => Player.GetCurrentHome()?.GetUnitCountByUnit(Unit.Subtype) ?? 0;
}
