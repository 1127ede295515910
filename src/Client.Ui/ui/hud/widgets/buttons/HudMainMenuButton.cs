using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// The main menu's button: its indicator counts the battle-pass rewards to claim and a ready daily reward, counted
/// again when the button is enabled, when the menu closes and when the player is granted a reward (a claim made from
/// another window); while the menu is open it shows the close picture instead.
/// </summary>
public class HudMainMenuButton : Component
{
    public static readonly Blueprint<HudMainMenuButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Main Menu Button", root =>
    {
        HudMainMenuButton made = HudButtonBlueprints.Build<HudMainMenuButton>(root, LanguageContext.GetScriptText("hud_menu_button", "Menu"), UiTheme.Default);
        made.button = root.GetComponent<Button>();
        made.icon = root.GetComponent<Image>();
        made.notificationIndicator = HudButtonBlueprints.Badge.Instantiate<HUDNotification>(root.Transform.Find("Badge Slot")!.SceneObject);
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Button? button;
    public Image? icon;
    public Sprite? closeSprite;
    public HUDNotification? notificationIndicator;
    private Sprite? iconSprite;
    private bool menuOpen;
    private PlayerEvents? subscribedEvents;

    public void UpdateNotificationIndicator()
    {
        int count = 0;
        if (Player.GetCurrentPlayer() is { } player)
        {
            if (BattlePassUtils.GetRunningBattlePass() is { } pass
                && player.GetBattlePassContributions()?.Find(contribution => contribution.BattlePass == pass.Uid) is { } contrib)
            {
                count += Math.Max(0, BattlePassUtils.GetUnclaimedRewardCount(contrib));
            }

            count += player.CanOpenDailyRewardPanel() ? 1 : 0;
        }

        if (notificationIndicator != null)
        {
            notificationIndicator.SetValue(count, true);
            notificationIndicator.SceneObject.SetActive(count > 0);
        }
    }

    /// <summary>True while the main menu is open: the close picture over the icon and no indicator.</summary>
    public void SetState(bool close)
    {
        menuOpen = close;
        if (icon != null)
        {
            if (close)
            {
                iconSprite ??= icon.Sprite;
                icon.Sprite = closeSprite;
            }
            else
            {
                icon.Sprite = iconSprite;
            }
        }

        if (close)
        {
            notificationIndicator?.SceneObject.SetActive(false);
        }
        else
        {
            UpdateNotificationIndicator();
        }
    }

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.PlayerRewardEvent += OnPlayerRewardEvent;
        });
        UpdateNotificationIndicator();
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.PlayerRewardEvent -= OnPlayerRewardEvent;
            subscribedEvents = null;
        }
    }

    private void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        if (!IsDestroyed && !menuOpen)
        {
            UpdateNotificationIndicator();
        }
    }
}
