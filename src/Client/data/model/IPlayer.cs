namespace Zorvikar.Client.Data.Model;

/// <summary>How rules, documents and runtime classes see a player.</summary>
public interface IPlayer
{
    long GetUniqueId();
}
