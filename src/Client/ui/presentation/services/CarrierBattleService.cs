using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for completing missions and auto-battles, daily mission limits.</summary>
public class CarrierBattleService : ICarrierBattleService
{
}
