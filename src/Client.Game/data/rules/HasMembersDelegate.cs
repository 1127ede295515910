using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The member list asked for is held.</summary>
public delegate void HasMembersDelegate(List<Player> members);
