namespace Zorvikar.Client.Data.Model.Units;

/// <summary>Something that belongs to a player, known by the player's uid.</summary>
public interface IOwnedUnit
{
    long GetOwnerUid();
}
