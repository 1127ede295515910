using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// A slot's carrier as its displays show it. Models of the same subtype at the same level are equal, so a display
/// redraws only when the slot's carrier changed or levelled up.
/// </summary>
public sealed class CarrierDisplayModel(Carrier? carrier) : ICarrierDisplayModel
{
    public Carrier? Carrier { get; } = carrier;

    public string Subtype => Carrier?.Subtype ?? string.Empty;

    public int CarrierLevel => Carrier?.Level ?? 0;

    public bool HasInstance => Carrier != null;

    public bool Equals(ICarrierDisplayModel? other) =>
        other != null && string.Equals(Subtype, other.Subtype, StringComparison.Ordinal) && CarrierLevel == other.CarrierLevel;

    public override bool Equals(object? obj) => obj is ICarrierDisplayModel other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Subtype, CarrierLevel);
}
