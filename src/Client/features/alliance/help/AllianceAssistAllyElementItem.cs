using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>
/// An item request's row. On another member's request the player chooses how many of the item to give, up to what it
/// holds and the per-helper limit of the item's rarity; on the player's own it shows the total given against the limit.
/// </summary>
public sealed class AllianceAssistAllyElementItem : AllianceAssistAllyElement
{
    public const string ownTextFormat = "own_amount_caps";

    /// <summary>The smallest quantity the help button sends.</summary>
    public const int MinimumDonation = 1;

    public ItemGraphicComponent? itemComponent { get; set; }

    public Slider? inputSlider { get; set; }

    public InputField? numberInputField { get; set; }

    public Button? addButton { get; set; }

    /// <summary>The most the player may give: what it holds, within the rarity's per-helper limit (1 when the limit is missing).</summary>
    public static int MaxDonation(int owned, int limit) => Math.Max(0, Math.Min(owned, limit < 1 ? 1 : limit));

    /// <summary>The quantity a typed text asks for, within 0 and the maximum; null for a text that is not a whole number.</summary>
    public static int? ParseQuantity(string? text, int maximum) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? Math.Clamp(typed, 0, maximum) : null;

    protected override void OnAwake()
    {
        inputSlider?.OnValueChanged.AddListener(OnSliderMoved);
        numberInputField?.OnEndEdit.AddListener(OnQuantityTyped);
        addButton?.OnClick.AddListener(OnAddClicked);
    }

    protected override void OnInit(bool self)
    {
        if (assist == null)
        {
            return;
        }

        bool other = !self;
        inputSlider?.SceneObject.SetActive(other);
        addButton?.SceneObject.SetActive(other);
        numberInputField?.SceneObject.SetActive(other);
        allianceAssistBar?.SceneObject.SetActive(self);
        assistButton?.SceneObject.SetActive(other);
        if (self)
        {
            sourcePlayerNameText.SafeSetText(LanguageContext.GetScriptText(myRequest, "My Request"));
            ShowHelpers();
        }
        else
        {
            sourcePlayerNameText.SafeSetText(Player.GetDisplayName(assist.PlayerName, assist.Player) + LanguageContext.GetScriptText(requestItems, " requests items"));
            numberInputField?.SetTextWithoutNotify("0");
            helperSection?.SetActive(false);
            assistNumberText.SafeSetText(OwnText());
        }

        ItemMold? mold = MoldManager.Get()?.GetMold<ItemMold>(assist.TargetSubtype);
        SetUpSlider(mold);
        itemComponent?.SceneObject.SetActive(true);
        itemComponent?.Init(Context, mold, null, false);
        assistNumberText?.SceneObject.SetActive(true);
        SetButtonText(donateText, "Donate");
        assistInfoText.SafeSetText(LanguageContext.GetServerLanguageEntry(mold?.GetName()) ?? assist.TargetSubtype);
        if (other)
        {
            SetButtons();
        }
    }

    protected override void UpdateAssistBarValues()
    {
        if (assist == null)
        {
            return;
        }

        if (self)
        {
            SetBar(assist.GetHelpers().Sum(helper => helper.Quantity), assist.Limit);
        }
        else
        {
            assistNumberText.SafeSetText(OwnText());
        }
    }

    protected override bool OnButtonClicked()
    {
        if (assist == null || Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || player.NetworkAlliance == null)
        {
            return false;
        }

        int quantity = (int)(inputSlider?.Value ?? 0f);
        if (new AllianceHelpItemTask(assist, quantity).Execute())
        {
            UpdateAssistProgress();
            StartClearComponent();
        }
        else
        {
            LogUtils.LogWarning("Failed to Assist");
        }

        return true;
    }

    protected override void OnDisableUI()
    {
    }

    private void SetUpSlider(ItemMold? mold)
    {
        if (inputSlider == null)
        {
            return;
        }

        inputSlider.MinValue = 0f;
        inputSlider.WholeNumbers = true;
        inputSlider.MaxValue = MaxDonation(OwnedQuantity(), ItemUIUtils.GetMaxDonate(mold?.GetRarity() ?? 0));
        inputSlider.SetValueWithoutNotify(0f);
    }

    private void OnSliderMoved(float value)
    {
        numberInputField?.SetTextWithoutNotify(((int)value).ToString(CultureInfo.InvariantCulture));
        SetButtons();
    }

    private void OnQuantityTyped(string text)
    {
        if (inputSlider == null || ParseQuantity(text, (int)inputSlider.MaxValue) is not { } quantity)
        {
            return;
        }

        numberInputField?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        inputSlider.SetValueWithoutNotify(quantity);
        SetButtons();
    }

    private void OnAddClicked()
    {
        if (inputSlider == null)
        {
            return;
        }

        inputSlider.SetValueWithoutNotify(Math.Min(inputSlider.Value + 1f, inputSlider.MaxValue));
        numberInputField?.SetTextWithoutNotify(((int)inputSlider.Value).ToString(CultureInfo.InvariantCulture));
        SetButtons();
    }

    // The add button stops at the maximum; the help button sends from one item up, and never without an item held, so
    // at set-up, with the quantity at 0, it is off.
    private void SetButtons()
    {
        if (inputSlider == null)
        {
            return;
        }

        if (addButton != null)
        {
            ButtonUtils.ChangeButtonType(inputSlider.Value >= inputSlider.MaxValue ? ButtonType.Disabled : ButtonType.Default, addButton);
        }

        if (assistButton != null)
        {
            bool sendable = inputSlider.Value >= MinimumDonation && OwnedQuantity() >= 1;
            ButtonUtils.ChangeButtonType(sendable ? ButtonType.Default : ButtonType.Disabled, assistButton);
        }
    }

    private int OwnedQuantity() => Player.GetCurrentPlayer()?.Inventory.Quantity(assist?.TargetSubtype) ?? 0;

    private string OwnText() => Format(ownTextFormat, "OWN: {0}", OwnedQuantity());
}
