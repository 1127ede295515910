using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Structures;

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
        StructureUtils.SnapCameraToHeadquarters();
        if (previousView != HudView.Base)
        {
            WindowFactory.Instance?.GetEntry<ICityStructures>()?.AcceptStatusTaps(true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusic(MusicType.Base);
        FireHudStateChangeCompleted();
    }

    protected override void OnUnsetState(HudView nextView, bool animate)
    {
    }
}
