/*
 * Shows the city in a single pass: camera, HUD state, view of the headquarters, status taps and
 * music, then the completion event. It never raises the loading flag, and the event fires inside
 * SetState, so a listener must be subscribed before that call.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The player's city; it is ready as soon as it is set.</summary>
public sealed class CityStateContainer : HudStateContainer
{
    public CityStateContainer()
        : base(HudState.PlayerBase)
    {
    }

    public override HudView GetHudView() => HudView.Base;

    public override void SetState(HudView previousView, HudState previousState, bool animate)
    {
        CameraManager.Instance?.SetCityCamera();
        BaseHud.Instance?.SetHudDisplayState(HudState.PlayerBase);
        ICityStructures? structures = WindowFactory.Instance?.GetEntry<ICityStructures>();
        // Without a home or the city service the camera is not snapped to the headquarters, but
        // the rest of the set-up still runs.
        if (Player.GetCurrentHome() is { } home && SharedPlayerUtils.GetServiceNoErrors<ICityService>() is { } cities)
        {
            structures?.SnapCameraTo(cities.GetHQStructure(home));
        }

        if (previousView != HudView.Base)
        {
            structures?.AcceptStatusTaps(true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusic(MusicType.Base);
        FireHudStateChangeCompleted();
    }

    /// <summary>
    /// Nothing is undone here: the world views switch the status taps off themselves when they
    /// follow the city.
    /// </summary>
    protected override void OnUnsetState(HudView nextView, bool animate)
    {
    }
}
