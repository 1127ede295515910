using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Receives the alliance member a search found.</summary>
public delegate void MemberLocatedDelegate(Player member);
