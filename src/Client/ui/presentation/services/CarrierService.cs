using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for carrier upgrade, rank-up and revive costs.</summary>
public class CarrierService : ICarrierService
{
}
