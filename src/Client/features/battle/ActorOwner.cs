namespace Zorvikar.Client.Features.Battle;

/// <summary>The side a battle actor fights on.</summary>
public enum ActorOwner
{
    Player = 0,
    Enemy = 1,
}
