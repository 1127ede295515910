/*
 * Changes an alliance's name, tag or both at the cost of one item. Subscribe routes typing to
 * OnBoxChanged and the end of editing to EndEditCheck; both may start server checks, whose answers
 * reach UpdateSave through OnChecked. A click passes ValidateButtonProgress, then goes to Use when
 * the item is held, or to Buy, whose confirmation calls Use. The rename's answer either closes the
 * popup or leaves it open with cleared boxes. Text and check state live in the input fields and
 * are read from there when needed.
 */
using System.Globalization;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// A new name, tag or both for one rename item: the boxes are checked by the shared rules as the player types and by
/// the server after a pause; Save uses a held item, or buys one with premium currency first and uses it once the
/// purchase is confirmed.
/// </summary>
public sealed class AllianceSettingNameTagContents : AllianceSettingContents
{
    public const int RequiredQuantity = 1;
    public const string PremiumCurrency = "currency1";
    public const string UseAndSave = "alliance_rename_use_and_save";
    public const string BuyAndSave = "alliance_rename_buy_and_save";
    public const string NoChangeWarning = "alliance_rename_no_change_warning";
    public const string RenameCostWarning = "alliance_rename_cost_warning";

    public AllianceSettingNameTagContents(AllianceRecord alliance, string itemSubtype)
        : base(alliance)
    {
        this.itemSubtype = itemSubtype;
    }

    public string itemSubtype { get; }

    public AllianceSettingNameTagElement? element { get; private set; }

    /// <summary>
    /// Kept from SpawnContents because server checks and task answers restyle the button long after
    /// that call has returned.
    /// </summary>
    public FlexibleUIButton? saveButton { get; private set; }

    /// <summary>The rename sent last, until its answer.</summary>
    public UseAllianceRenameTask? renameTask { get; private set; }

    public override string HeaderText => SettingsParts.Text(AllianceDefinesKeys.Title, "Name and tag");

    /// <summary>
    /// Follows the inventory at the moment of asking. UpdateSave later replaces the buying label
    /// with one that includes the price.
    /// </summary>
    public override string ConfirmButtonText => HoldsItem() ? SettingsParts.Text(UseAndSave, "Use and save") : SettingsParts.Text(BuyAndSave, "Buy and save");

    /// <summary>
    /// An accepted pair is not enough: typing the alliance's present name and leaving the tag empty
    /// passes IsAccepted but fails HasChange.
    /// </summary>
    public override bool IsSaveEnabled => element != null && IsAccepted(NameResult, TagResult) && HasChange();

    /// <summary>
    /// A box that does not exist counts as empty, so it neither blocks nor enables a rename by
    /// itself.
    /// </summary>
    private InputFieldValidationResult NameResult => element?.nameInputCustom?.Validate() ?? InputFieldValidationResult.MissingText;

    private InputFieldValidationResult TagResult => element?.tagInputCustom?.Validate() ?? InputFieldValidationResult.MissingText;

    private string NameText => element?.nameInputCustom?.Text ?? string.Empty;

    private string TagText => element?.tagInputCustom?.Text ?? string.Empty;

    /// <summary>Both boxes valid, or one valid and the other empty; two empty boxes are not a rename.</summary>
    public static bool IsAccepted(InputFieldValidationResult name, InputFieldValidationResult tag) =>
        (name, tag) is (InputFieldValidationResult.IsValid, InputFieldValidationResult.IsValid)
            or (InputFieldValidationResult.IsValid, InputFieldValidationResult.MissingText)
            or (InputFieldValidationResult.MissingText, InputFieldValidationResult.IsValid);

    /// <summary>The premium price of one rename item, or none when it cannot be bought.</summary>
    public static long Price(string itemSubtype) => SharedCostUtils.GetCostInPremium(Cost.ItemKind, itemSubtype, RequiredQuantity, false);

    public override void SpawnContents(IPanelContext? context, FlexibleUIButton? save, RectTransform transform, List<SceneObject> spawnedContents)
    {
        saveButton = save;
        // Assigned before the boxes are subscribed, since the handlers read them back through this
        // property.
        element = AllianceSettingNameTagElement.Blueprint.Instantiate(transform.SceneObject);
        element.SetInputLengthContraints();
        Subscribe(element.nameInput!, tag: false);
        Subscribe(element.tagInput!, tag: true);
        element.ClearInputs();
        // The present name and tag appear only as placeholders. An empty box therefore means that
        // the value is kept, which Use applies when it sends.
        SetPlaceholder(element.nameInputCustom, alliance.Name);
        SetPlaceholder(element.tagInputCustom, alliance.Tag);
        // Without a document for the item its info is left unfilled, while the boxes still work.
        if (MoldManager.Get()?.GetMold<ItemMold>(Item.ItemType, itemSubtype) is { } itemMold)
        {
            element.itemInfoElement?.Init(context, itemMold);
            element.itemInfoElement?.UpdateState();
        }

        element.SceneObject.SetActive(true);
        spawnedContents.Add(element.SceneObject);
        // Comes last because it reads the boxes; they have just been cleared, so Save starts out
        // blocked.
        UpdateSave();
    }

    public override void OnSaveClick()
    {
        if (!ValidateButtonProgress())
        {
            return;
        }

        // The inventory is asked again at the click, so an item gained since the button was last
        // drawn is used instead of bought.
        if (HoldsItem())
        {
            Use();
        }
        else
        {
            Buy();
        }
    }

    public override void Cleanup()
    {
        // Stops the pending tick first, then removes the cost warning so that it does not outlive
        // the popup.
        base.Cleanup();
        element?.ShowCostWarning(null);
    }

    /// <summary>Refreshes Save once neither box waits for the server: off for a pair not accepted, else its use or its price.</summary>
    public void UpdateSave()
    {
        // Returning here leaves the button as the edit handlers set it; the answer to the running
        // check calls this method again.
        if (saveButton == null || element == null || element.nameInputCustom is { CheckingWithServer: true } || element.tagInputCustom is { CheckingWithServer: true })
        {
            return;
        }

        if (!IsSaveEnabled)
        {
            saveButton.SetButtonType(ButtonType.Disabled, false);
            return;
        }

        element.itemInfoElement?.UpdateState();
        saveButton.SetButtonType(ButtonType.Default, false);
        bool holds = HoldsItem();
        // The currency icon belongs to a purchase, so it is hidden while the item is held.
        saveButton.iconContainer?.SetActive(!holds);
        if (holds)
        {
            saveButton.SetText(SettingsParts.Text(UseAndSave, "Use and save"));
            return;
        }

        // The price leads the label: a price of 250 gives "250 Buy and save", with digits that do
        // not depend on the device's culture.
        saveButton.SetText(Price(itemSubtype).ToString(CultureInfo.InvariantCulture) + " " + SettingsParts.Text(BuyAndSave, "Buy and save"));
        CurrencyUIUtils.SetPremiumCurrencyIcon(null, saveButton.icon, this);
    }

    /// <summary>
    /// Without a current player the comparison with true gives false, so the item counts as not
    /// held.
    /// </summary>
    private bool HoldsItem() => Player.GetCurrentPlayer()?.Inventory.HasItem(itemSubtype, RequiredQuantity) == true;

    /// <summary>
    /// An empty box is no change. The comparison is exact, so altering only the case of a letter
    /// counts as one.
    /// </summary>
    private bool HasChange() =>
        (NameText.Length > 0 && NameText != alliance.Name) || (TagText.Length > 0 && TagText != alliance.Tag);

    /// <summary>What stops a buy or a use: no change, no way to pay, or a box in error, each with its warning.</summary>
    private bool ValidateButtonProgress()
    {
        // Leaves without a warning, since the boxes show their own errors.
        if (!IsSaveEnabled || element == null)
        {
            return false;
        }

        long price = Price(itemSubtype);
        // Holding the item skips the price. Otherwise a price of zero or less means it cannot be
        // bought, and with a price of 300 a balance of 299 is refused while 300 passes.
        if (!HoldsItem() && (price <= 0 || Player.GetCurrentPlayer()?.CurrencySet.Quantity(PremiumCurrency) < price))
        {
            element.ShowCostWarning(SettingsParts.Text(RenameCostWarning, "You cannot pay for the rename."));
            return false;
        }

        // Tested after payment, so a player who cannot pay is told that first.
        if (element.AreFieldsUnchanged(alliance.Name, alliance.Tag))
        {
            element.ShowCostWarning(SettingsParts.Text(NoChangeWarning, "Nothing was changed."));
            return false;
        }

        return true;
    }

    private void Buy()
    {
        var task = new BuyItemTask(itemSubtype, 0, ActionLocation.Alliance, ActionType.Buy);

        // The use waits for the server to confirm the purchase: sent at once, it could meet a server without the item.
        task.RequestReceivedEvent += (_, _) => Use();
        // When the purchase is not sent the button keeps its state, and the player may click
        // again.
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to buy item [item.name=" + itemSubtype + "]");
            return;
        }

        // Blocks the button once the purchase is on its way, so that an immediate second click
        // does not buy another item.
        saveButton?.SetButtonType(ButtonType.Disabled, false);
    }

    /// <summary>
    /// After a purchase this runs when the confirmation arrives, so it takes the text the boxes
    /// hold then, not at the click.
    /// </summary>
    private void Use()
    {
        // The task takes both values, so an empty box is filled from the alliance: with only a tag
        // typed, the present name goes along with it.
        string name = NameText.Length > 0 ? NameText : alliance.Name ?? string.Empty;
        string tag = TagText.Length > 0 ? TagText : alliance.Tag ?? string.Empty;
        var task = new UseAllianceRenameTask(alliance, itemSubtype, name, tag);
        // Both handlers are attached before Execute, so an early answer is not missed.
        task.RequestReceivedEvent += OnRenameReceived;
        task.RequestFailedEvent += OnRenameFailed;
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to execute name/tag change [name=" + NameText + ", tag=" + TagText + "]");
            return;
        }

        // Stored only for a rename that was sent; both answer handlers set it back to null.
        renameTask = task;
        saveButton?.SetButtonType(ButtonType.Disabled, false);
    }

    private void OnRenameReceived(object? sender, TaskEventArgs args)
    {
        renameTask = null;
        // The boxes are emptied before UpdateSave, so the button is judged on the cleared state
        // and not on the text just used.
        element?.ClearInputs();
        UpdateSave();
        GoBack();
    }

    private void OnRenameFailed(object? sender, TaskEventArgs args)
    {
        renameTask = null;
        // The refused text is cleared and the popup stays open for another attempt.
        element?.ClearInputs();
        UpdateSave();
        // A desynced request gets no message here. For others the error's description is shown, or
        // its number when it has none: error 17 without a description reads "17".
        if (sender is NetCommandRequest { IsDesynced: false } request)
        {
            NotificationBox.Show(SettingsParts.Text("error_header_text", "Error"), ErrorDescriptions.Instance.Get(request.Error) ?? ((int)request.Error).ToString(CultureInfo.InvariantCulture),
                NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        }
    }

    /// <summary>
    /// The tag flag is captured by both handlers and selects the value to compare with, the warning
    /// and the kind of server check.
    /// </summary>
    private void Subscribe(Joining.AllianceZorvikInputElement box, bool tag)
    {
        if (box.inputField is not { } field)
        {
            return;
        }

        field.ValidatedValueChange += (text, result, source) => OnBoxChanged(box, field, text, result, tag);
        // Typing asks the server after a delay; leaving the box asks without waiting for it.
        field.OnEndEdit.AddListener(_ => EndEditCheck(field, tag));
    }

    private void OnBoxChanged(Joining.AllianceZorvikInputElement box, InputFieldCustomised field, string text, InputFieldValidationResult result, bool tag)
    {
        string? current = tag ? alliance.Tag : alliance.Name;
        // Old warnings go on every edit, before the new result is judged, so a corrected text does
        // not keep its error.
        box.ShowError(null);
        element?.ShowCostWarning(null);
        if (result != InputFieldValidationResult.IsValid)
        {
            saveButton?.SetButtonType(ButtonType.Disabled, false);
            // An empty box or the alliance's present value is not worth an error; other failures
            // show one only if ShouldShowLitePanel agrees.
            if (result != InputFieldValidationResult.MissingText && text != current && InputFieldCustomised.ShouldShowLitePanel(result, field))
            {
                // The key serves as its own fallback, so a missing translation shows the key
                // instead of an empty error.
                box.ShowError(SettingsParts.Text(WarningKey(result, tag), WarningKey(result, tag)));
            }

            // Taken and not permitted stand until the server has been asked about this text.
            if (!field.IsCheckStateKnown() && result != InputFieldValidationResult.MissingText)
            {
                DelayedCheck(field, tag);
            }
        }
        else if (field.IsValidOnServer() && field.IsLastValueChecked(text))
        {
            // The server's answer already covers exactly this text, for instance after a letter
            // was typed and removed, so no new question is needed.
            UpdateSave();
        }
        else
        {
            // The text fits the local rules but the server has not confirmed it, so Save stays
            // blocked until the check ends.
            saveButton?.SetButtonType(ButtonType.Disabled, false);
            DelayedCheck(field, tag);
        }

        // Reached from all branches; the ticker in the base class merges a burst of keystrokes
        // into one announcement.
        RequestStateChange();
    }

    /// <summary>The warning of a box's result: taken, not permitted and the wrong length each have theirs; the rest the box's form.</summary>
    public static string WarningKey(InputFieldValidationResult result, bool tag) => (result, tag) switch
    {
        (InputFieldValidationResult.NotUnique, false) => "alliance_rename_unique_name_warning",
        (InputFieldValidationResult.NotUnique, true) => "alliance_rename_unique_tag_warning",
        (InputFieldValidationResult.NotPermitted, false) => "alliance_permitted_name_warning",
        (InputFieldValidationResult.NotPermitted, true) => "alliance_permitted_tag_warning",
        (InputFieldValidationResult.LengthInvalid, false) => "alliance_create_error_name_not_long_enough",
        (InputFieldValidationResult.LengthInvalid, true) => "alliance_create_error_tag_not_long_enough",
        (_, false) => "alliance_create_name_warning",
        (_, true) => "alliance_create_tag_warning",
    };

    private void DelayedCheck(InputFieldCustomised field, bool tag)
    {
        CheckBeginResult started = tag ? field.TryDelayedUniqueAllianceTagCheck(OnChecked) : field.TryDelayedUniqueAllianceNameCheck(OnChecked);
        // A check that did not start brings no answer, so the button the caller blocked is judged
        // here, or it would stay blocked.
        if (started != CheckBeginResult.Success)
        {
            UpdateSave();
        }
    }

    private void EndEditCheck(InputFieldCustomised field, bool tag)
    {
        string? current = tag ? alliance.Tag : alliance.Name;
        // The present value and an empty box need no question to the server, as neither asks for a
        // new name or tag.
        if (field.Text == current || field.Text.Length == 0)
        {
            UpdateSave();
            return;
        }

        CheckBeginResult started = tag ? field.TryUniqueAllianceTagCheck(OnChecked) : field.TryUniqueAllianceNameCheck(OnChecked);
        if (started == CheckBeginResult.Success)
        {
            // Blocked until OnChecked; the other outcome has no answer to wait for and refreshes
            // the button at once.
            saveButton?.SetButtonType(ButtonType.Disabled, false);
        }
        else
        {
            UpdateSave();
        }
    }

    private void OnChecked(object? sender, UniqueNameCheckEventArgs args)
    {
        // Serves both boxes. If the name's answer comes while the tag is still being checked,
        // UpdateSave does nothing and the tag's answer settles the button.
        UpdateSave();
        RaiseStateChanged();
    }

    private static void SetPlaceholder(InputFieldCustomised? field, string? text)
    {
        // Only a placeholder that is a label can take text; a missing name or tag becomes an empty
        // one.
        if (field?.Placeholder is Zorvikar.Engine.Ui.Text.Label placeholder)
        {
            placeholder.Text = text ?? string.Empty;
        }
    }

    private static class AllianceDefinesKeys
    {
        public const string Title = Ui.Presentation.Alliances.AllianceDefines.AllianceEditNameTagTitle;
    }
}
