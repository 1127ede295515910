using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The tutorial controller in use: the current player's controller's.</summary>
public static class CurrentTutorial
{
    /// <summary>The current player's controller's tutorial controller; none without a player or a player controller.</summary>
    public static ITutorialController? Get() => Player.GetCurrentPlayer()?.Controller?.Tutorial;
}
