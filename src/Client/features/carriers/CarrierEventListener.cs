using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>Opens the unlock backdrop of a carrier the player receives for the first time.</summary>
public sealed class CarrierEventListener(Component? owner) : SystemEventListener(owner)
{
    public override void Start()
    {
        if (CorePlayerEvents.Get() is { } events)
        {
            events.CarrierEvent += OnCarrierEvent;
        }
    }

    public override void End()
    {
        if (CorePlayerEvents.Get() is { } events)
        {
            events.CarrierEvent -= OnCarrierEvent;
        }
    }

    /// <summary>The backdrop of a carrier category: pellans and zuvoravs have one each, any other category none.</summary>
    public static SceneEnvironmentType GetSceneEnvironment(CarrierCategoryType category) => category switch
    {
        CarrierCategoryType.Pellans => SceneEnvironmentType.PellanUnlock,
        CarrierCategoryType.Zuvoravs => SceneEnvironmentType.ZuvoravUnlock,
        _ => SceneEnvironmentType.Unknown,
    };

    public void OnCarrierEvent(object? sender, CarrierEventArgs args)
    {
        if (IsDestroyed() || args.EventType != CarrierEventType.NewReceived || !args.firstUnlock || args.Carrier is not { } carrier)
        {
            return;
        }

        SharedPlayerUtils.GetServiceNoErrors<ISceneEnvironmentService>()?.ShowCarrierUnlock(GetSceneEnvironment(carrier.GetCategoryType()), carrier);
    }
}
