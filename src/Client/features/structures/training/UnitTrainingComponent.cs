/*
 * Keeps the slider, number entry, step buttons and training column on one quantity. The slider
 * holds the value: the buttons and the entry write to it, and its change event runs
 * OnSliderChanged, which updates the entry and buttons and hands the quantity to the panel. Init
 * has to bind the structure, unit, panel and queue first, because the capacity is 0 without a
 * structure and queue. While enabled, the component also listens for production events and selects
 * the full capacity again when one concerns its own queue.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The quantity of one order: a slider from 1 to the production capacity, minus and plus steps, and a number entry
/// that the slider bounds. Every change reprices the order in the training column.
/// </summary>
public sealed partial class UnitTrainingComponent : Component
{
    public const string ParseWarning = "Failed to parse production [text={0}]";

    /// <summary>The most one order may ask for, named: a bare "101" over the slider said nothing of what it was.</summary>
    public const string LimitParam = "unit_training_limit_param";

    /// <summary>
    /// Created on the first enable and then reused, so OnDisable stops the same listener that
    /// OnEnable started.
    /// </summary>
    private UnitProductionListener? productionEvents;

    public Label? queueLimit { get; set; }

    public FlexibleUIButton? decreaseButton { get; set; }

    public FlexibleUIButton? increaseButton { get; set; }

    public InputField? inputField { get; set; }

    public Slider? selectionSlider { get; set; }

    public SceneObject? sliderFill { get; set; }

    public Structure? structure { get; private set; }

    public ProductionQueue? targetQueue { get; private set; }

    public UnitTrainingPanelContainer? panel { get; private set; }

    public Unit? unit { get; private set; }

    public void Init(Structure shown, Unit selected, UnitTrainingPanelContainer column)
    {
        structure = shown;
        unit = selected;
        panel = column;
        // The same fallback as in UnitTrainingCapacity, so the queue and the capacity come from
        // the same city.
        Data.Model.Cities.City? city = shown.City ?? Player.GetCurrentHome();
        targetQueue = city?.GetProductionQueue(shown.ProductionQueue);
        // Reads structure and targetQueue, so it has to come after both are set.
        long capacity = GetProductionCapacity();
        SetLimit(capacity);
        if (selectionSlider == null)
        {
            return;
        }

        // Taken off while the range changes, so that half-set bounds do not reprice the order. It
        // also keeps a repeated Init from subscribing twice.
        selectionSlider.OnValueChanged.RemoveListener(OnSliderChanged);
        if (SharedUnitUtils.ValidateRequirements(Player.GetCurrentPlayer(), city, selected.GetRequirements()))
        {
            // An order cannot be smaller than one troop, unless nothing fits at all.
            selectionSlider.MinValue = Math.Min(1, capacity);
            // A capacity of 50 gives a range of 1 to 50 that starts at 50; a capacity of 0 gives 0
            // to 0.
            selectionSlider.MaxValue = capacity;
            selectionSlider.SetValueWithoutNotify(capacity);
            sliderFill?.SetActive(true);
            selectionSlider.Interactable = true;
        }
        else
        {
            selectionSlider.MinValue = 0f;
            selectionSlider.MaxValue = 0f;
            selectionSlider.SetValueWithoutNotify(0f);
            selectionSlider.Interactable = false;
            SetButton(decreaseButton, false);
            SetButton(increaseButton, false);
            inputField?.DeactivateInputField();
        }

        selectionSlider.SceneObject.SetActive(true);
        selectionSlider.OnValueChanged.AddListener(OnSliderChanged);
        // The value was set without notice, so the handler is called by hand to fill the entry,
        // set the buttons and price the first order.
        OnSliderChanged(selectionSlider.Value);
    }

    /// <summary>The most troops one order may ask for: the queue's room, and for a defence producer the room left for defences.</summary>
    public long GetProductionCapacity() => UnitTrainingCapacity.Get(structure, targetQueue);

    /// <summary>The entry's number; 0 for an empty entry, and 0 with a warning for one that is not a number.</summary>
    public long GetProductionFromText()
    {
        string text = inputField?.Text ?? string.Empty;
        if (text.Length == 0)
        {
            return 0;
        }

        // A number too large for a long fails to parse and ends in the warning and 0. A leading
        // minus is accepted, so the result can be negative; OnEndEdit relies on the slider to
        // clamp it.
        if (long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }

        LogUtils.LogWarning(Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(ParseWarning, text));
        return 0;
    }

    /// <summary>The capacity is counted again, and the whole of it becomes the order.</summary>
    public void RefreshSelection()
    {
        long capacity = GetProductionCapacity();
        SetLimit(capacity);
        if (selectionSlider != null)
        {
            selectionSlider.MaxValue = capacity;
            selectionSlider.Value = capacity;
        }

        // Written directly as well, so the entry shows the capacity even when there is no slider
        // to raise a change event.
        inputField?.SetTextWithoutNotify(capacity.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void OnSliderChanged(float value)
    {
        long quantity = (long)value;
        // Text that already stands for this number is left alone. An empty entry reads as 0, so it
        // stays empty at quantity 0.
        if (quantity != GetProductionFromText())
        {
            inputField?.SetTextWithoutNotify(quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        UpdateButtons(quantity, GetProductionCapacity());
        panel?.UpdateFromInput(quantity);
    }

    /// <summary>
    /// With a capacity of 50, quantity 1 disables minus, 50 disables plus, and 0 disables both. A
    /// capacity of 1 leaves neither usable.
    /// </summary>
    private void UpdateButtons(long quantity, long capacity)
    {
        SetButton(decreaseButton, quantity >= 2);
        SetButton(increaseButton, quantity > 0 && quantity < capacity);
    }

    private void OnMinusClick()
    {
        if (selectionSlider != null)
        {
            // Stepping stops at one troop. Setting the slider is enough, as its change event
            // brings the entry, buttons and price along.
            selectionSlider.Value = Math.Max(selectionSlider.Value - 1f, 1f);
        }
    }

    private void OnPlusClick()
    {
        if (selectionSlider != null)
        {
            // The capacity is counted afresh, so a step cannot pass the present limit even if the
            // slider's range was set earlier.
            selectionSlider.Value = Math.Min(selectionSlider.Value + 1f, GetProductionCapacity());
        }
    }

    // The slider clamps what it is given, so an entry beyond its bounds comes back as the nearest bound.
    private void OnEndEdit(string text)
    {
        if (selectionSlider == null)
        {
            return;
        }

        long quantity = GetProductionFromText();
        // The slider already has this number, so no change event is needed and only the buttons
        // are refreshed.
        if (quantity == (long)selectionSlider.Value)
        {
            UpdateButtons(quantity, GetProductionCapacity());
            return;
        }

        selectionSlider.Value = quantity;
        // With the slider at its maximum of 50 and 80 typed, the clamp gives 50 again. The entry
        // is therefore rewritten here and not left to a change event, or it could go on showing
        // 80.
        inputField?.SetTextWithoutNotify(((long)selectionSlider.Value).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void SetLimit(long capacity)
    {
        if (queueLimit != null)
        {
            string grouped = FormatUtils.LargeValueFormat(capacity);
            // The language entry is a pattern that takes the formatted number; without an entry
            // the number stands alone.
            queueLimit.Text = LanguageContext.GetScriptLanguageEntry(LimitParam, null) is { } named
                ? Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(named, grouped)
                : grouped;
        }
    }

    private static void SetButton(FlexibleUIButton? button, bool enabled)
    {
        if (button != null)
        {
            ButtonUtils.ChangeButtonType(button, enabled ? ButtonType.Default : ButtonType.Disabled);
        }
    }

    /// <summary>
    /// The slider is not hooked here, because Init attaches its listener once the range is set.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        inputField?.OnEndEdit.AddListener(OnEndEdit);
        decreaseButton?.Button?.OnClick.AddListener(OnMinusClick);
        increaseButton?.Button?.OnClick.AddListener(OnPlusClick);
    }

    protected override void OnDestroy()
    {
        selectionSlider?.OnValueChanged.RemoveListener(OnSliderChanged);
        base.OnDestroy();
    }

    /// <summary>
    /// Listening lasts only while the component is enabled. A production change during a disabled
    /// spell is not heard, and the selection stays as it was until the next event or Init.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        (productionEvents ??= new UnitProductionListener(OnUnitProductionEvent)).Start();
    }

    protected override void OnDisable()
    {
        productionEvents?.Stop();
        base.OnDisable();
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        // Events of other queues are ignored, as are those that arrive before Init has found a
        // queue or after the component is destroyed.
        if (!IsDestroyed && targetQueue != null && string.Equals(args.queue.Subtype, targetQueue.Subtype, StringComparison.Ordinal))
        {
            RefreshSelection();
        }
    }
}
