using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>A badge over the squad: the carriers ready to rank up and those the player can recruit now.</summary>
public class HudSquadButton : Component
{
    public static readonly Blueprint<HudSquadButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Squad Button", root =>
    {
        HudSquadButton made = HudButtonBlueprints.Build<HudSquadButton>(root, LanguageContext.GetScriptText("hud_squad_button", "Squad"), UiTheme.Default);
        made.notificationTransform = root.Transform.Find("Badge Slot");
        made.hudNotificationBlueprint = HudButtonBlueprints.Badge;
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Transform? notificationTransform;
    public Blueprint? hudNotificationBlueprint;
    public HUDNotification? hudNotificationInstance;
    private PlayerEvents? subscribedEvents;

    public void UpdateRankUpCounter()
    {
        int count = 0;
        if (Player.GetCurrentPlayer() is { } player && MoldManager.Get()?.GetMolds<CarrierMold>() is { } documents)
        {
            foreach (CarrierMold document in documents)
            {
                if (player.GetCarrierBySubtype(document.subtype) is { } carrier)
                {
                    count += SharedCarrierUtils.ValidateCarrierRankUp(carrier) == CarrierValidationResult.Success ? 1 : 0;
                }
                else if (document.IsUnlockable() && document.GetLevelAt(1) is { } recruit && SharedCarrierUtils.CheckBuyCost(recruit))
                {
                    count++;
                }
            }
        }

        if (hudNotificationInstance == null)
        {
            return;
        }

        if (count >= 1)
        {
            hudNotificationInstance.SetValue(count, true);
        }

        hudNotificationInstance.SceneObject.SetActive(count >= 1);
    }

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.CarrierEvent += OnCarrierEvent;
        });
        if (hudNotificationInstance == null && hudNotificationBlueprint != null && notificationTransform != null)
        {
            hudNotificationInstance = EngineUtils.Instantiate<HUDNotification>(hudNotificationBlueprint, notificationTransform, true);
        }

        UpdateRankUpCounter();
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.CarrierEvent -= OnCarrierEvent;
            subscribedEvents = null;
        }
    }

    private void OnCarrierEvent(object? sender, CarrierEventArgs args)
    {
        if (!IsDestroyed)
        {
            UpdateRankUpCounter();
        }
    }
}
