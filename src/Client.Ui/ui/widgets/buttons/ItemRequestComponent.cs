using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The button beside an item that asks the alliance for it, once a day and only for the server's requestable
/// categories; while the day has not passed it is shown disabled but still explains, when pressed, when the
/// next request is possible. The march's item shows its own button; a store row lends its use button instead.
/// </summary>
public sealed class ItemRequestComponent : ZorvikContentSubComponent
{
    public const string itemRequestCooldownUpper = "item_request_cooldown_upper";
    public const string TimeRemainingKey = "time_remaining_item_request_text";
    public const string ButtonKey = "item_request_button";
    public const string FailedWarning = "Alliance Help Failed";

    public static readonly Blueprint<ItemRequestComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Request", root =>
    {
        root.EnsureRectTransform();
        ItemRequestComponent component = root.AddComponent<ItemRequestComponent>();
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Request Button", root), ButtonSkinType.Secondary, ButtonScaleType.Small, UiTheme.Default);
        button.SetText(LanguageContext.GetScriptText(ButtonKey, "Request"));
        component.requestButton = button;
        component.requestButtonText = button.labelText;
        component.iconImage = button.icon;
        return component;
    });

    private PlayerEvents? subscribed;

    public Label? requestButtonText { get; private set; }

    public FlexibleUIButton? requestButton { get; private set; }

    public Image? iconImage { get; private set; }

    public Item? item { get; private set; }

    /// <summary>The key of the cooldown tooltip's header.</summary>
    public string cooldownHeaderKey { get; set; } = itemRequestCooldownUpper;

    /// <summary>Whether the button waits out the day as soon as the request is sent rather than once the alliance hears it.</summary>
    public bool waitsOnceAsked { get; set; }

    /// <summary>Whether the button was set up for the item: false for an item of a category nobody may ask for.</summary>
    public bool isRequestable { get; private set; }

    public void Init(IPanelContext? panelContext, Item? shown)
    {
        SetContext(panelContext);
        item = shown;
        InitRequest();
    }

    /// <summary>Drives the given button for the item instead of the component's own; a null item lets it go untouched.</summary>
    public void Init(IPanelContext? panelContext, Item? shown, FlexibleUIButton button)
    {
        requestButton = button;
        Init(panelContext, shown);
    }

    /// <summary>Whether the alliance may be asked for the item: its category is one of the server's requestable ones.</summary>
    public static bool IsRequestable(Item? shown) =>
        shown?.Category?.Subtype is { } category && (AllianceUtils.GetRequestItemCategories() ?? []).Contains(category);

    public void InitRequest()
    {
        isRequestable = IsRequestable(item);
        if (isRequestable)
        {
            SetUpItemRequest(requestButton);
        }
    }

    public void SetUpItemRequest(FlexibleUIButton? button)
    {
        if (button?.Button is not { } clickable)
        {
            return;
        }

        clickable.OnClick.RemoveAllListeners();
        if (PlayerUtils.PlayerCanRequest())
        {
            clickable.OnClick.AddListener(OnRequestItem);
            button.SetButtonType(ButtonType.Default, false);
        }
        else
        {
            // Disabled to look at, but pressed it still tells when the next request is possible.
            button.SetButtonType(ButtonType.Disabled, true);
            clickable.OnClick.AddListener(OnItemRequestOnCooldown);
        }
    }

    public void OnRequestItem()
    {
        if (!PlayerUtils.PlayerCanRequest())
        {
            OnItemRequestOnCooldown();
            return;
        }

        var task = new RequestItemHelpTaskZorvik(item?.Subtype);
        // The task gives the time stamp back when the server refuses, so the button can ask again.
        task.RequestFailedEvent += (_, _) =>
        {
            if (!IsDestroyed)
            {
                SetUpItemRequest(requestButton);
            }
        };
        if (task.Execute())
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
            // A refusal gives the request back, and the button with it.
            if (waitsOnceAsked)
            {
                SetUpItemRequest(requestButton);
            }
        }
        else
        {
            FrameworkLogger.Warning(FailedWarning);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
        }
    }

    public void OnItemRequestOnCooldown()
    {
        if (requestButton == null)
        {
            return;
        }

        string content = (LanguageContext.GetScriptText(TimeRemainingKey, "Next request in ") ?? string.Empty) + ItemUtils.GetTimeUntilNextRequest();
        TooltipPanel.ShowTooltip(context, content, LanguageContext.GetScriptText(cooldownHeaderKey, "REQUEST ON COOLDOWN"), requestButton.Transform,
            TooltipOrientation.Left, false);
    }

    public void OnAllianceEvent(object? sender, AllianceEventArgs e)
    {
        if (!IsDestroyed && isRequestable && e.EventType == AllianceEventType.HelpRequested)
        {
            SetUpItemRequest(requestButton);
        }
    }

    protected override void OnEnable() =>
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribed = events;
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
        });

    protected override void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.AllianceEvent -= OnAllianceEvent;
            subscribed = null;
        }
    }
}
