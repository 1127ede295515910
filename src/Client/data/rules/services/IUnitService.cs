namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about premium unit costs, shelter error messages.</summary>
public interface IUnitService
{
}
