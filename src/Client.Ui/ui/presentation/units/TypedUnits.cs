using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>The troops of one unit type: one merged stack per unit subtype and their total.</summary>
public sealed class TypedUnits
{
    public TypedUnits(string? unitType)
    {
        this.unitType = unitType;
    }

    public string? unitType { get; }

    public long total { get; set; }

    public List<Unit> units { get; } = [];
}
