using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The logged-in player's controller.</summary>
public interface ISharedPlayerController : IController<Player>, IAbstractPlayerController
{
}
