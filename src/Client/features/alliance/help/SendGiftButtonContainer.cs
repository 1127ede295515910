/*
 * Keeps the chosen quantity in the slider, mirrors it in the text field and sends it as an
 * alliance grant. Init comes first, since it stores the item, target and state that the handlers
 * read. The step and max buttons and a finished edit go through SetValue, which clamps and writes
 * both controls without raising their events; a drag goes through OnSliderValueChange, which
 * writes only the field. OnGiftButtonClick reads the slider, not the field, and runs the grant
 * task.
 */
using System.Globalization;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>
/// How many of the stack to send, from 1 to the stack's quantity, by slider, field, one more, one fewer or all, and
/// the gift button that sends the grant.
/// </summary>
public sealed class SendGiftButtonContainer : Component
{
    public const string sendButtonText = "send_alliance_item_button";

    public Slider? slider { get; set; }

    public FlexibleUIButton? maxButton { get; set; }

    public Button? increaseButton { get; set; }

    public Button? decreaseButton { get; set; }

    public InputField? inputField { get; set; }

    public FlexibleUIButton? giftButton { get; set; }

    public SceneObject? sliderContainer { get; set; }

    public AllianceItem? item { get; private set; }

    public long targetPlayerUID { get; private set; }

    public SendGiftPanelState panelState { get; private set; }

    /// <summary>The quantity a typed text asks for, within 1 and the stack; null for a text that is not a whole number.</summary>
    public static long? ParseQuantity(string? text, long maximum) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long typed) ? Math.Clamp(typed, 1, Math.Max(1, maximum)) : null;

    /// <summary>
    /// The item is stored before SetMaximum runs, because the slider's upper bound is read from it.
    /// The quantity starts again at 1 on each call, so a choice made for an earlier item does not
    /// carry over.
    /// </summary>
    public void Init(AllianceItem? playerItem, long targetUid, SendGiftPanelState state)
    {
        item = playerItem;
        targetPlayerUID = targetUid;
        panelState = state;
        if (slider != null)
        {
            slider.MinValue = 1f;
            slider.WholeNumbers = true;
        }

        SetMaximum();
        // Set without notifying, so the slider's listener does not run in the middle of the
        // set-up; the field is therefore written separately on the next line.
        slider?.SetValueWithoutNotify(1f);
        inputField?.SetTextWithoutNotify("1");
        giftButton?.SceneObject.SetActive(true);
        giftButton?.SetText(AllianceHelpParts.Text(sendButtonText, "Send"));
    }

    /// <summary>
    /// Only the upper bound is read again, from the quantity the stored item has now.
    /// </summary>
    public void OnPanelRefresh() => SetMaximum();

    public void OnMaxClick() => SetValue(item?.Quantity ?? 1);

    public void OnIncreaseClick()
    {
        // At the maximum the click does nothing; below it the value goes up by one, so 4 of 5
        // becomes 5.
        if (slider != null && slider.Value < slider.MaxValue)
        {
            SetValue((long)slider.Value + 1);
        }
    }

    public void OnDecreaseClick()
    {
        // At 1 this test still passes, but SetValue clamps the resulting 0 back to 1, so the
        // quantity does not fall below one.
        if (slider != null && slider.Value > 0)
        {
            SetValue((long)slider.Value - 1);
        }
    }

    public void OnSliderValueChange(float value)
    {
        // The field is written without notifying, so a drag does not come back as an edit. The
        // cast drops any fraction.
        inputField?.SetTextWithoutNotify(((long)value).ToString(CultureInfo.InvariantCulture));
        SetMaximum();
    }

    public void OnInputFieldValueChange(string value)
    {
        // Moves only the slider and leaves the text as typed, so the player is not interrupted
        // while writing. Text that does not parse leaves the slider where it was.
        if (ParseQuantity(value, item?.Quantity ?? 1) is { } quantity)
        {
            slider?.SetValueWithoutNotify(quantity);
        }
    }

    /// <summary>Finishing an edit takes the typed whole number within 1 and the stack, and shows it.</summary>
    public void OnDeselectInput()
    {
        // With a stack of 5, typing 12 shows 5 and typing 0 shows 1. Empty or non-numeric text
        // gives null, so both controls are left as they are.
        if (ParseQuantity(inputField?.Text, item?.Quantity ?? 1) is { } quantity)
        {
            SetValue(quantity);
        }
    }

    public void OnGiftButtonClick()
    {
        // A stack that is missing, used up or out of time cannot be sent, so the player is taken
        // home before any task is made.
        if (item == null || item.Quantity < 1 || item.Duration < 1)
        {
            ActivityManager.Home();
            return;
        }

        // Read once here, so the task and the later reward use the same number even if the slider
        // moves while the request is under way. Without a slider one item is sent.
        int quantity = (int)(slider?.Value ?? 1f);
        AllianceItem stack = item;
        var task = new AllianceGrantItemTask(targetPlayerUID, stack, quantity);

        // A gift to oneself reaches the inventory when the server has granted it, not before: a refusal would
        // otherwise leave items the server never gave.
        if (Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == targetPlayerUID)
        {
            string? subtype = stack.TargetSubtype;
            // Attached before Execute, so the handler is in place before a reply can arrive. The
            // current player is looked up again when the event fires, not kept from the click.
            task.RequestReceivedEvent += (_, _) =>
                Player.GetCurrentPlayer()?.Controller?.GrantReward(Reward.Create([Item.Create(subtype ?? string.Empty, quantity)]), RewardSource.AllianceItem, 1, 1);
        }

        // True goes home with the positive sound; false logs a warning, plays the negative sound
        // and leaves the window open.
        if (task.Execute())
        {
            ActivityManager.Home();
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
            return;
        }

        LogUtils.LogWarning("Failed to gift item: " + stack.TargetSubtype);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    protected override void Awake()
    {
        base.Awake();
        slider?.OnValueChanged.AddListener(OnSliderValueChange);
        inputField?.OnEndEdit.AddListener(_ => OnDeselectInput());
        increaseButton?.OnClick.AddListener(OnIncreaseClick);
        decreaseButton?.OnClick.AddListener(OnDecreaseClick);
        giftButton?.Button?.OnClick.AddListener(OnGiftButtonClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Added on enable and removed on disable, so showing the window repeatedly does not stack
        // listeners and run one click several times. The listeners in Awake are added once
        // instead.
        maxButton?.Button?.OnClick.AddListener(OnMaxClick);
    }

    protected override void OnDisable()
    {
        maxButton?.Button?.OnClick.RemoveListener(OnMaxClick);
        // The slider's container and the field are put back to visible and editable, so the next
        // showing starts from a usable state.
        sliderContainer?.SetActive(true);
        if (inputField != null)
        {
            inputField.Interactable = true;
        }

        base.OnDisable();
    }

    private void SetMaximum()
    {
        if (slider != null)
        {
            // The bound stays at 1 or more even with no item or an empty stack, so it does not
            // drop below the minimum of 1 set in Init.
            slider.MaxValue = Math.Max(1, item?.Quantity ?? 1);
        }
    }

    /// <summary>
    /// Clamps to 1 and the stack, then writes the same number to both controls without notifying,
    /// which keeps them equal and avoids a loop between their listeners.
    /// </summary>
    private void SetValue(long value)
    {
        long quantity = Math.Clamp(value, 1, Math.Max(1, item?.Quantity ?? 1));
        slider?.SetValueWithoutNotify(quantity);
        inputField?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        SetMaximum();
    }
}
