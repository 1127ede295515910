/*
 * Runs the rename window: it decides when the action button may be pressed and carries a rename
 * through to the server's answer. Typing reaches OnValidatedValueChange, which keeps the button
 * off until the field reports the typed name as accepted by the server. A press reaches
 * OnActionClick, which renames, buys the item and then renames, or offers premium currency. The
 * answer handlers reset the field and call UpdateRenameData, for the captions and the price,
 * together with UpdateButtonAppearance, for what is visible and enabled. OnEnable and OnDisable
 * pair the subscription to the player's item events.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>
/// Renames the player with a "player_rename" item, buying one with premium currency first when none is held. The
/// name is checked as it is typed, and with the server once typing pauses; the button waits for the server's word.
/// </summary>
public sealed partial class RenamePlayerPanel : ZorvikContentPanel
{
    public const string title = "change_player_name_title";
    public const string characterLimitText = "name_character_limit";
    public const string RenameItemSubtype = PlayerRenameTask.RenameItemSubtype;
    public const string UseItemText = "item_use_panel_header";
    public const string BuyAndUseText = "buy_and_use_upper";

    /// <summary>
    /// The object OnItemEvent is attached to, kept so that Unsubscribe detaches from that same one;
    /// null while not subscribed.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public InputFieldCustomised? playerNameInput { get; set; }

    public Label? playerNameCharacterLimitText { get; set; }

    public ItemInfoElement? itemInfoElement { get; set; }

    public FlexibleUIButton? flexibleUIButton { get; set; }

    /// <summary>The rename sent last, until its answer.</summary>
    public PlayerRenameTask? renameTask { get; private set; }

    public void Init()
    {
        if (MoldManager.Get()?.GetMold<ItemMold>(Item.ItemType, RenameItemSubtype) is not { } itemMold)
        {
            LogUtils.LogWarning("Missing mold for " + RenameItemSubtype);
            return;
        }

        // An earlier answer about a name may no longer hold, so it is dropped; a name still in the
        // field is checked anew, while an empty field asks nothing.
        playerNameInput?.ResetServerCheckState();
        if (playerNameInput is { Text.Length: > 0 })
        {
            UniqueNameCheck();
        }

        itemInfoElement?.Init(Context, itemMold);
        itemInfoElement?.UpdateState();
        CurrencyUIUtils.SetPremiumCurrencyIcon(null, flexibleUIButton?.icon, this);
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(title, "Change Name")?.ToUpperInvariant() ?? string.Empty, true);

    /// <summary>The price or the use, as the player holds the item or not.</summary>
    public void UpdateRenameData()
    {
        if (playerNameInput != null)
        {
            playerNameInput.Interactable = true;
        }

        itemInfoElement?.UpdateState();
        // With the item held the price is left as it was, because UpdateButtonAppearance hides the
        // price label and the icon; the two methods are therefore called as a pair.
        if (HoldsItem())
        {
            flexibleUIButton?.SetExtraText(LanguageContext.GetScriptText(UseItemText, "Use item"));
            return;
        }

        long price = SharedCostUtils.GetCostInPremium(Cost.ItemKind, RenameItemSubtype, 1, false);
        flexibleUIButton?.SetText(price.ToString(CultureInfo.InvariantCulture));
        flexibleUIButton?.SetExtraText(LanguageContext.GetScriptText(BuyAndUseText, "BUY AND USE"));
        CurrencyUIUtils.SetPremiumCurrencyIcon(null, flexibleUIButton?.icon, this);
    }

    /// <summary>Off for the current name or a name the field or the server refuses; the price shows only when the item must be bought.</summary>
    public void UpdateButtonAppearance()
    {
        if (flexibleUIButton == null)
        {
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            flexibleUIButton.SetButtonType(ButtonType.Disabled, false);
            return;
        }

        bool buying = !HoldsItem();
        flexibleUIButton.iconContainer?.SetActive(buying);
        flexibleUIButton.labelText?.SceneObject.SetActive(buying);
        string text = playerNameInput?.Text ?? string.Empty;
        // The comparison is exact: with the current name "Rook", the text "Rook" is refused while
        // "rook" goes on to Validate. A missing field is tested before Validate is called on it.
        bool refused = string.Equals(text, player.Name, StringComparison.Ordinal) || playerNameInput == null
            || playerNameInput.Validate() != InputFieldValidationResult.IsValid;
        flexibleUIButton.SetButtonType(refused ? ButtonType.Disabled : ButtonType.Default, false);
    }

    /// <summary>Asks the server about the typed name at once; a check that cannot start leaves the button off.</summary>
    public void UniqueNameCheck()
    {
        // A started check does not approve the name by itself: UpdateButtonAppearance still asks
        // the field's Validate. A missing field gives null, which is not Success, and turns the
        // button off.
        if (playerNameInput?.TryUniquePlayerNameCheck() == CheckBeginResult.Success)
        {
            UpdateButtonAppearance();
        }
        else
        {
            flexibleUIButton?.SetButtonType(ButtonType.Disabled, false);
        }
    }

    /// <summary>Renames with a held item, buys one first when it can be paid, and otherwise offers premium currency.</summary>
    public void OnActionClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning("Player is null when attempting to rename");
            return;
        }

        // The order matters: a held item is used before currency is spent, and the currency offer
        // comes only when the mold is missing or its cost cannot be met.
        if (HoldsItem())
        {
            Rename();
        }
        else if (MoldManager.Get()?.GetMold<ItemMold>(Item.ItemType, RenameItemSubtype) is { } mold && ItemUtils.CheckCostsMet(mold, CurrencyType.VuveRazevidi, player))
        {
            Buy();
        }
        else
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        flexibleUIButton?.Button?.OnClick.AddListener(OnActionClick);
        // The caption is used both with and without the item, so it is switched on once here, and
        // UpdateButtonAppearance leaves it alone.
        flexibleUIButton?.extraText?.SceneObject.SetActive(true);
    }

    protected override void Start()
    {
        if (playerNameInput != null)
        {
            playerNameInput.ValidatedValueChange += OnValidatedValueChange;
            playerNameInput.OnEndEdit.AddListener(_ => UniqueNameCheck());
            // The default limit applies only when there is no "name" constraint or it has no
            // maxLength; without the constraint the hint below stays empty.
            playerNameInput.CharacterLimit = Player.GetConstraint("name")?.maxLength ?? InputFieldCustomised.DefaultNameMaxLength;
        }

        if (playerNameCharacterLimitText != null)
        {
            playerNameCharacterLimitText.Text = Player.GetConstraint("name") is { } constraint
                ? Framework.Text.StringUtils.SafeFormat(LanguageContext.GetScriptText(characterLimitText, "{0} to {1} characters"), InputFieldCustomised.NameMinLength, constraint.maxLength)
                : string.Empty;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateRenameData();
        UpdateButtonAppearance();
        ShowCurrentName(Player.GetCurrentPlayer()?.Name);
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // The former subscription is dropped first, so if the callback runs again OnItemEvent
            // is still attached only once.
            Unsubscribe();
            subscribedEvents = events;
            events.ItemEvent += OnItemEvent;
        });
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    private static bool HoldsItem() => Player.GetCurrentPlayer()?.Inventory.HasItem(RenameItemSubtype, 1) == true;

    private void OnValidatedValueChange(string text, InputFieldValidationResult result, InputValueChangeSource source)
    {
        if (playerNameInput == null)
        {
            return;
        }

        if (result != InputFieldValidationResult.IsValid)
        {
            flexibleUIButton?.SetButtonType(ButtonType.Disabled, false);
            // An invalid result still leads to a server check if the field has a query whose
            // outcome is not yet known; with no query, or a known outcome, there is nothing to
            // ask.
            if (!playerNameInput.HasServerQuery() || playerNameInput.IsCheckStateKnown())
            {
                return;
            }

            playerNameInput.TryDelayedUniquePlayerNameCheck();
            return;
        }

        // The server's yes counts only for the text it was asked about: after "Rook" is accepted,
        // typing "Rooks" fails IsLastValueChecked, so the button goes off and a new delayed check
        // starts.
        if (playerNameInput.IsValidOnServer() && playerNameInput.IsLastValueChecked(text))
        {
            UpdateButtonAppearance();
            return;
        }

        flexibleUIButton?.SetButtonType(ButtonType.Disabled, false);
        playerNameInput.TryDelayedUniquePlayerNameCheck();
    }

    private void Rename()
    {
        // The name is read at this moment, which after a purchase is when the server confirms it;
        // Buy locks the field so that the text cannot be edited in between.
        var task = new PlayerRenameTask(playerNameInput?.Text, ActionLocation.PlayerProfile);
        task.RequestReceivedEvent += OnRenameReceived;
        task.RequestFailedEvent += OnRenameFailed;
        // The handlers are attached before Execute, so the answer cannot come before they are
        // there to hear it.
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to use rename item");
            return;
        }

        renameTask = task;
        // Off until the answer, so that a second press does not send the rename again.
        flexibleUIButton?.SetButtonType(ButtonType.Disabled, false);
    }

    private void Buy()
    {
        var task = new BuyItemTask(RenameItemSubtype, 0, ActionLocation.PlayerProfile, ActionType.Buy);
        // The rename waits for the server to confirm the purchase: sent at once, it could meet a server without the item.
        task.RequestReceivedEvent += (_, _) => Rename();
        // A refused purchase gives the field back at once: nothing will be renamed.
        task.RequestFailedEvent += (_, _) =>
        {
            if (!IsDestroyed)
            {
                UpdateRenameData();
                UpdateButtonAppearance();
            }
        };
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to buy item: " + RenameItemSubtype);
            return;
        }

        if (playerNameInput != null)
        {
            // Unlocked again by UpdateRenameData, which runs when the purchase is refused or the
            // rename is answered.
            playerNameInput.Interactable = false;
        }
    }

    private void OnRenameReceived(object? sender, TaskEventArgs args)
    {
        renameTask = null;
        playerNameInput?.ResetField();
        ActivityManager.Back();
        UpdateRenameData();
        UpdateButtonAppearance();
    }

    private void OnRenameFailed(object? sender, TaskEventArgs args)
    {
        renameTask = null;
        UpdateRenameData();
        // The field is reset before UpdateButtonAppearance, which reads its text to decide whether
        // the button is on.
        playerNameInput?.ResetField();
        UpdateButtonAppearance();
        // The box appears only for a request that is not desynced, and only when the box service
        // exists. An error without a message shows its number instead, so a code of 12 reads "12".
        if (sender is NetCommandRequest { IsDesynced: false } request
            && SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() is { } boxes)
        {
            boxes.Show(LanguageContext.GetScriptText(NotificationBoxService.ErrorHeaderKey, "Error") ?? string.Empty, boxes.GetErrorMessage(request.Error) ?? ((int)request.Error).ToString(CultureInfo.InvariantCulture),
                NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        }
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        // Other kinds of item event are ignored; a rename brings the new name with it, so the
        // player is not looked up.
        if (!IsDestroyed && args is PlayerRenameEventArgs rename)
        {
            ShowCurrentName(rename.NewName);
        }
    }

    private void ShowCurrentName(string? name)
    {
        // The name goes into the placeholder and not the text, so what the player has typed is
        // kept and the current name shows while the field is empty.
        if (playerNameInput?.Placeholder is Label placeholder)
        {
            placeholder.Text = name ?? string.Empty;
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.ItemEvent -= OnItemEvent;
            subscribedEvents = null;
        }
    }
}
