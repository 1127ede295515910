namespace Zorvikar.Client.Data.Documents;

/// <summary>An object that adds to a player's power.</summary>
public interface IPowerContributor
{
    long GetCurrentPower();
}
