using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the city's special structures, display name, added structures and dead units.</summary>
public class CityService : ICityService
{
}
