namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object with a rarity; -1 for things that have none.</summary>
public interface IRarity
{
    int GetRarity();
}
