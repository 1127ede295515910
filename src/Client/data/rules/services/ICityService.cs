namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the city's special structures, display name, added structures and dead units.</summary>
public interface ICityService
{
}
