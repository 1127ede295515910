namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about carrier upgrade, rank-up and revive costs.</summary>
public interface ICarrierService
{
}
