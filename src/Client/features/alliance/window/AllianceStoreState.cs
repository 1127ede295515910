/*
 * Puts the store page into the alliance window, under the header inherited from AlliancePageState.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The store page of the member's alliance window.</summary>
public sealed class AllianceStoreState : AlliancePageState<AllianceStorePanel>
{
    protected override Blueprint<AllianceStorePanel> PageBlueprint => AllianceStorePanel.Blueprint;

    protected override void SetUpPage(AllianceStorePanel made)
    {
        // Context goes first because Init forwards it to the store; without a current player the
        // alliance uid is 0.
        made.SetContext(context);
        made.Init(detailsRequestComponent, Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0);
    }
}
