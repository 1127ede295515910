using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for premium unit costs, shelter error messages.</summary>
public class UnitService : IUnitService
{
}
