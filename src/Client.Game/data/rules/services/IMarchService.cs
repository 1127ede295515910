namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the harvest outpost location subtype.</summary>
public interface IMarchService
{
    /// <summary>The location subtype on which harvest outposts stand.</summary>
    string GetHarvestOutpostLocationSubtype();
}
