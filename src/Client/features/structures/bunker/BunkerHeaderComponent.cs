/*
 * Drives the top of a bunker page: it shows how full the bunker is and turns the rows' slider
 * values into a command. InitConceal or InitRecall must first give it the page and the direction,
 * which decides what the action button does. The container then calls SetButtons whenever the
 * totals move. Send gathers the chosen counts from the rows into a single task, and unit events
 * refresh the fill.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A bunker page's head: the bunker's fill, the button that fills every row, and the one that sends the choice,
/// to conceal the troops or to recall them.
/// </summary>
public sealed class BunkerHeaderComponent : Component
{
    public const string addMaxUpper = "add_max_upper";
    public const string recallAllUpper = "recall_all_upper";
    public const string recallUpper = "recall_upper";
    public const string bunkerUpper = "bunker_upper";
    public const string ShelterCommand = "/structure/" + "shelter_multi";

    private CorePlayerEvents? followedEvents;

    public FlexibleUIButton? maxButton { get; set; }

    public FlexibleUIButton? actionButton { get; set; }

    public Label? capacityValue { get; set; }

    public Slider? capacitySlider { get; set; }

    public BaseBunkerContainer? container { get; private set; }

    /// <summary>
    /// Refreshed by SetSliderCapacity for display; Send looks the bunker up again instead of using
    /// this.
    /// </summary>
    public Structure? bunkerStructure { get; private set; }

    public bool isConceal { get; private set; } = true;

    /// <summary>A shelter still on its way to the server keeps the send button off, so the choice is not sent twice.</summary>
    public void InitConceal(BaseBunkerContainer page)
    {
        if (GameManager.GetNetworkHandlerHelper()?.GetCommandHandler()?.ContainsCommand(ShelterCommand) == true)
        {
            actionButton?.SetSkin(ButtonSkinType.Disabled, ButtonType.Default, ButtonScaleType.None, false);
        }

        container = page;
        isConceal = true;
        maxButton?.SetText(Script(addMaxUpper));
        actionButton?.SetText(Script(bunkerUpper));
    }

    public void InitRecall(BaseBunkerContainer page)
    {
        container = page;
        isConceal = false;
        maxButton?.SetText(Script(recallAllUpper));
        actionButton?.SetText(Script(recallUpper));
    }

    /// <summary>
    /// The fill button works while something is left to add, the action button once at least one
    /// troop is chosen. With 30 of 100 both are on, with 100 of 100 the fill button is off, with 0
    /// of 100 the action button is off, and with 0 of 0 both are off.
    /// </summary>
    public void SetButtons(long sliderTotal, long sliderMaxTotal)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (maxButton != null)
        {
            ButtonUtils.ChangeButtonType(maxButton, sliderMaxTotal != 0 && sliderTotal < sliderMaxTotal ? ButtonType.Default : ButtonType.Disabled);
        }

        if (actionButton != null)
        {
            ButtonUtils.ChangeButtonType(actionButton, sliderTotal < 1 ? ButtonType.Disabled : ButtonType.Default);
        }
    }

    public void SetSliderCapacity()
    {
        // Without a home or a bunker the structure is null and the fill shows zero of zero.
        bunkerStructure = Player.GetCurrentHome()?.GetStructureByBuildingType(StructureType.Bunker);
        long capacity = bunkerStructure?.GetUnitCapacity(Player.GetCurrentPlayer()) ?? 0;
        long inside = bunkerStructure?.GetTotalUnitCount() ?? 0;
        if (capacitySlider != null)
        {
            capacitySlider.MinValue = 0f;
            // The range is set before the value, so the value is not held to the limits of an
            // earlier capacity.
            capacitySlider.MaxValue = capacity;
            capacitySlider.SetValueWithoutNotify(inside);
        }

        if (capacityValue != null)
        {
            capacityValue.Text = FormatUtils.LargeValueFormat(inside) + "/" + FormatUtils.LargeValueFormat(capacity);
        }
    }

    /// <summary>Every row to its most, in order: on the conceal page the first rows, the strongest, take the room first.</summary>
    public void FillSlidersOnClick()
    {
        foreach (BunkerTroopComponent row in container?.GetUnits() ?? [])
        {
            // The limit is read when the row's turn comes, since on the conceal page earlier rows
            // lower it. With 100 places free and troops of 80 and 50, the first row takes 80, the
            // second is re-capped to 100 + 0 - 80 = 20 and takes 20.
            row.SetSliderValue(row.GetSliderMaxValue());
        }
    }

    public void OnActionClick()
    {
        if (isConceal)
        {
            ConcealOnClick();
        }
        else
        {
            RecallOnClick();
        }
    }

    /// <summary>
    /// Both buttons have to be assigned by now, because a missing one is passed over and gets no
    /// listener later.
    /// </summary>
    protected override void Awake()
    {
        maxButton?.Button?.OnClick.AddListener(FillSlidersOnClick);
        actionButton?.Button?.OnClick.AddListener(OnActionClick);
    }

    protected override void OnEnable()
    {
        // Remembered so that OnDisable removes the handler from the object it was added to.
        followedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followedEvents != null)
        {
            followedEvents.UnitEvent += OnUnitEvent;
        }
    }

    protected override void OnDisable()
    {
        if (followedEvents != null)
        {
            followedEvents.UnitEvent -= OnUnitEvent;
            followedEvents = null;
        }
    }

    /// <summary>
    /// Troops going in are sent under the current player's id, or 0 without a player.
    /// </summary>
    private void ConcealOnClick() =>
        Send(owner: _ => Player.GetCurrentPlayer()?.GetUniqueId() ?? 0, (bunker, units) => new ShelterUnitTask(bunker, units));

    /// <summary>
    /// Troops coming out keep the owner recorded on each row's unit, which need not be read from
    /// the current player.
    /// </summary>
    private void RecallOnClick() => Send(owner: row => row.Owner, (bunker, units) => new UnshelterUnitTask(bunker, units));

    // One command for every troop chosen; once it is on its way the send button looks off until the page is made again.
    private void Send(Func<Unit, long> owner, Func<Structure, List<Unit>, BaseTask> task)
    {
        // The bunker is taken from the current home at the moment of the click; without one, or
        // without a page, nothing is sent.
        if (container == null || Player.GetCurrentHome()?.GetStructureByBuildingType(StructureType.Bunker) is not { } bunker)
        {
            return;
        }

        var units = new List<Unit>();
        foreach (BunkerTroopComponent row in container.GetUnits())
        {
            // Rows at zero are left out. The others are sent as new units holding the slider's
            // count, so the shown unit keeps its full quantity.
            if (row.Unit is { } shown && row.GetSliderValue() >= 1 && Unit.Create(shown.Subtype, owner(shown), row.GetSliderValue()) is { } chosen)
            {
                units.Add(chosen);
            }
        }

        // The button is turned off only when Execute reports success, which leaves a failed
        // attempt open to another click.
        if (task(bunker, units).Execute())
        {
            actionButton?.SetSkin(ButtonSkinType.Disabled, ButtonType.Default, ButtonScaleType.None, false);
        }
    }

    private void OnUnitEvent(object? sender, UnitEventArgs args)
    {
        if (!IsDestroyed && args.eventType is UnitEventType.Shelter or UnitEventType.Discard)
        {
            SetSliderCapacity();
        }
    }

    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
