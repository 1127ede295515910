using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The tutorial controller in use: the current player's, unless a view tested without a player was given a stand-in.</summary>
public static class CurrentTutorial
{
    private static readonly ContextLocal<ITutorialController?> standIn = new();

    /// <summary>The stand-in, else the current player's controller's; none without either.</summary>
    public static ITutorialController? Get() => standIn.Value ?? Player.GetCurrentPlayer()?.Controller?.Tutorial;

    /// <summary>Puts a controller in front of the current player's; none removes it.</summary>
    public static void SetStandIn(ITutorialController? controller) => standIn.Value = controller;
}
