namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about completing missions and auto-battles, daily mission limits.</summary>
public interface ICarrierBattleService
{
}
