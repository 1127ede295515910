namespace Zorvikar.Client.Core.Session;

/// <summary>The session's player as the loading chain, the sign-in platforms and the network's reports see it: who it is.</summary>
public interface IPlayerIdentity
{
    long GetUniqueId();
}
