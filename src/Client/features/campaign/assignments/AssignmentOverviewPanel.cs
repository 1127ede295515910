/*
 * Chooses, shows and sends off the carriers for one mission. Init stores the assignment, fills the
 * labels and rewards, makes tiles for the march carriers, proposes a team in assignedCarriers and
 * shows it in the slots. Presses on slots and tiles then change that team, and CheckLaunch turns
 * its state into errorTranslation, which OnClickLaunch reads either to start the mission or to
 * show the reason against it. The slots have to be in pellanComponents before Awake, which wires
 * their buttons.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>
/// The pop-up that staffs a mission: it proposes the lowest-level eligible carriers, lets the player swap a slot's
/// carrier for one of the list, and launches the mission; a launch it cannot allow only explains why in a tooltip.
/// </summary>
public partial class AssignmentOverviewPanel : ZorvikContentPanel
{
    public const string assignmentOverviewHeader = "assignment_overview_header";
    public const string assignmentsErrorHeader = "assignment_error_header_message";
    public const string requirementsErrorMessage = "assignment_requirements_error_message";
    public const string inProgressErrorMessage = "assignment_inprogress_error_message";

    private readonly List<ItemQuantityComponent> rewards = [];

    public Image? threatImage { get; set; }

    public Label? threatText { get; set; }

    public Label? levelText { get; set; }

    public Label? typeText { get; set; }

    public Label? timeText { get; set; }

    public FlexibleUIButton? launchButton { get; set; }

    public SceneObject? selectedPellanBasicBackground { get; set; }

    public SceneObject? selectedPellanSelectedBackground { get; set; }

    public SceneObject? availablePellanBasicBackground { get; set; }

    public SceneObject? availablePellanSelectedBackground { get; set; }

    public Blueprint<AssignmentPellanElement>? availablePellanBlueprint { get; set; }

    public RectTransform? availablePellanContainer { get; set; }

    public Blueprint<ItemQuantityComponent>? rewardBlueprint { get; set; }

    public RectTransform? rewardContainer { get; set; }

    public List<PellanComponents> pellanComponents { get; } = [];

    /// <summary>
    /// The team that MissionStartTask receives. Its order is sure to match the slots only right
    /// after Init, so read a slot's carrier from slot.carrier.
    /// </summary>
    public List<Carrier> assignedCarriers { get; } = [];

    /// <summary>
    /// Holds ineligible carriers too, as their tiles are shown but not interactable.
    /// </summary>
    public Dictionary<Carrier, AssignmentPellanElement> availablePellanElements { get; } = [];

    /// <summary>
    /// The list tile waiting for a slot, or null; while a tile is picked, selectedSlot is -1.
    /// </summary>
    public AssignmentPellanElement? selectedPellan { get; private set; }

    /// <summary>
    /// Index into pellanComponents of the slot waiting for a carrier; -1 means none.
    /// </summary>
    public int selectedSlot { get; private set; } = -1;

    public ObjectiveAssignmentsContainer.Assignment? assignment { get; private set; }

    public TooltipPanel? tooltipPanel { get; private set; }

    /// <summary>
    /// Both the text of the refusal and the flag for it: null lets OnClickLaunch go ahead.
    /// CheckLaunch is its only writer, so it must run after each change to assignedCarriers.
    /// </summary>
    public string? errorTranslation { get; private set; }

    private Mission? mission => assignment?.mission;

    /// <summary>
    /// The order matters. The assignment comes first because mission, and through it SetHeader,
    /// FitsRace and IsMissionActive, reads it. RebuildAvailable has to precede CheckLaunch, which
    /// counts its proposal, and FillSlots, which needs both the proposal and the tiles.
    /// </summary>
    public void Init(ObjectiveAssignmentsContainer.Assignment? shown)
    {
        if (shown?.mission is not { } staffed)
        {
            return;
        }

        assignment = shown;
        SetHeader();
        threatText?.Text = shown.dificulty;
        threatImage?.Color = shown.dificultySprite;
        levelText?.Text = staffed.CarrierLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        timeText?.Text = TimeUtils.GetTimeDurationText(staffed.Duration);
        typeText?.Text = ObjectivesUtils.GetCategoryRequirementTranslation(CategoryOf(staffed));
        RebuildRewards(staffed.Reward);
        RebuildAvailable(staffed);
        CheckLaunch();
        // A tile picked before this Init has just been destroyed with the old list, so the pick
        // cannot be kept.
        selectedPellan = null;
        selectedSlot = -1;
        ShowPickedBackgrounds();
        FillSlots(staffed);
    }

    public override void SetHeader() =>
        zorvikWindow?.SetHeaderText(StringUtils.SafeFormat(LanguageContext.GetScriptText(assignmentOverviewHeader, "Carriers to assign: {0}") ?? "{0}", mission?.CarriersRequired ?? 0), true);

    /// <summary>Free when none of the player's missions holds the carrier.</summary>
    public static bool IsCarrierAvailable(Carrier carrier) =>
        Player.GetCurrentPlayer()?.GetMissions().TrueForAll(other => !other.HasCarrier(carrier.Id)) ?? true;

    /// <summary>Another mission of this one's category is running.</summary>
    public bool IsMissionActive() =>
        mission is { } shown && (Player.GetCurrentPlayer()?.GetMissions().Exists(other =>
            !ReferenceEquals(other, shown) && other.IsInProgress() && other.Category?.Subtype == shown.Category?.Subtype) ?? false);

    /// <summary>The march carriers of the mission's race (any without one) that no mission holds; levels are not looked at.</summary>
    public List<Carrier> GetAvailableCarriers() =>
        [.. (Player.GetCurrentPlayer()?.GetMarchCarriers() ?? []).Where(carrier => FitsRace(carrier) && IsCarrierAvailable(carrier))];

    /// <summary>Every carrier that one of the player's missions holds.</summary>
    public static List<Carrier> GetUnavailableCarriers() =>
        [.. (Player.GetCurrentPlayer()?.GetMarchCarriers() ?? []).Where(carrier => !IsCarrierAvailable(carrier))];

    public static int SortByLevel(Carrier first, Carrier second) => first.Level.CompareTo(second.Level);

    public void OnClickLaunch()
    {
        if (errorTranslation != null)
        {
            DisplayError();
            return;
        }

        var task = new MissionStartTask(mission, false, assignedCarriers);
        // Only a task that reports success leaves the pop-up; otherwise it stays open with the
        // same team.
        if (task.Execute())
        {
            ActivityManager.Back();
        }
    }

    /// <summary>The reason for the refusal above the launch button; a second press closes it.</summary>
    public void DisplayError()
    {
        if (launchButton == null || errorTranslation == null)
        {
            return;
        }

        string header = LanguageContext.GetScriptText(assignmentsErrorHeader, "Cannot launch") ?? assignmentsErrorHeader;
        // The result is stored and handed back at the next press, so Toggle can tell an open
        // tooltip from none.
        tooltipPanel = TooltipToggle.Toggle(tooltipPanel,
            () => TooltipPanel.ShowToolTip(Context, errorTranslation, header, launchButton.Transform, TooltipOrientation.Top));
    }

    // A slot is pressed on its empty look or on the carrier it shows.
    protected override void Awake()
    {
        base.Awake();
        // Only slots present now get listeners. Each lambda captures its own slot, as the foreach
        // variable is new in each round.
        foreach (PellanComponents slot in pellanComponents)
        {
            slot.slotButton?.OnClick.AddListener(() => OnClickSelectedPellan(slot));
            slot.pellanElement?.GetButton()?.OnClick.AddListener(() => OnClickSelectedPellan(slot));
        }
    }

    /// <summary>
    /// Awake added lambdas without keeping them, so they cannot be removed one by one; all
    /// listeners of the slot buttons go instead.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (PellanComponents slot in pellanComponents)
        {
            slot.slotButton?.OnClick.RemoveAllListeners();
            slot.pellanElement?.GetButton()?.OnClick.RemoveAllListeners();
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Paired with OnDisable, so that showing the panel again does not add a second listener, which
    /// would run the launch twice per press.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        launchButton?.GetButton()?.OnClick.AddListener(OnClickLaunch);
    }

    protected override void OnDisable()
    {
        launchButton?.GetButton()?.OnClick.RemoveListener(OnClickLaunch);
        base.OnDisable();
    }

    /// <summary>
    /// A missing category, or one the converter does not find, counts as Solo.
    /// </summary>
    private static MissionCategoryType CategoryOf(Mission shown) => MissionCategoryTypeConverter.Find(shown.Category?.Subtype) ?? MissionCategoryType.Solo;

    /// <summary>
    /// A mission without a race takes any carrier; otherwise the subtypes are compared, not the
    /// race objects.
    /// </summary>
    private bool FitsRace(Carrier carrier) => mission?.CarrierRace == null || carrier.Race?.Subtype == mission.CarrierRace.Subtype;

    private void RebuildRewards(Reward? reward)
    {
        foreach (ItemQuantityComponent old in rewards)
        {
            EngineUtils.SafeDestroy(old.SceneObject);
        }

        // Emptied before the early exit, so a mission without a reward shows none of the former
        // one's items.
        rewards.Clear();
        if (reward == null || rewardBlueprint == null || rewardContainer == null)
        {
            return;
        }

        foreach (IRewardable rewardable in reward.GetRewardables())
        {
            ItemQuantityComponent item = rewardBlueprint.Instantiate(rewardContainer.SceneObject);
            item.SceneObject.SetActive(true);
            item.Init(Context, rewardable, null, true);
            rewards.Add(item);
        }
    }

    // Every march carrier gets a tile; the eligible ones are proposed, the lowest levels first.
    private void RebuildAvailable(Mission staffed)
    {
        foreach (AssignmentPellanElement old in availablePellanElements.Values)
        {
            EngineUtils.SafeDestroy(old.SceneObject);
        }

        availablePellanElements.Clear();
        assignedCarriers.Clear();
        foreach (Carrier carrier in Player.GetCurrentPlayer()?.GetMarchCarriers() ?? [])
        {
            if (availablePellanBlueprint == null || availablePellanContainer == null)
            {
                break;
            }

            AssignmentPellanElement tile = availablePellanBlueprint.Instantiate(availablePellanContainer.SceneObject);
            tile.SceneObject.SetActive(true);
            tile.Init(Context, carrier);
            tile.GetButton()?.OnClick.AddListener(() => OnClickAvailablePellan(tile));
            availablePellanElements[carrier] = tile;
            // Stricter than GetAvailableCarriers: the level must reach the mission's, equal being
            // enough, and a carrier without a race is never eligible, even where the mission names
            // none.
            bool eligible = carrier.Race != null && FitsRace(carrier) && IsCarrierAvailable(carrier) && carrier.Level >= staffed.CarrierLevel;
            tile.SetInteractable(eligible);
            if (eligible)
            {
                assignedCarriers.Add(carrier);
            }
        }

        // With 2 required and eligible levels 7, 3 and 5, the sort gives 3, 5, 7 and
        // RemoveRange(2, 1) drops the 7. List.Sort is not stable, so carriers of equal level may
        // come in any order.
        assignedCarriers.Sort(SortByLevel);
        if (assignedCarriers.Count > staffed.CarriersRequired)
        {
            assignedCarriers.RemoveRange(staffed.CarriersRequired, assignedCarriers.Count - staffed.CarriersRequired);
        }
    }

    /// <summary>
    /// Too few carriers is tested first, so its message wins when another mission of the category
    /// is running as well. A count equal to CarriersRequired is enough.
    /// </summary>
    private void CheckLaunch()
    {
        if (mission is not { } staffed)
        {
            return;
        }

        if (assignedCarriers.Count < staffed.CarriersRequired)
        {
            errorTranslation = LanguageContext.GetScriptText(requirementsErrorMessage, "Not enough carriers meet the requirements");
        }
        else if (IsMissionActive())
        {
            string format = LanguageContext.GetScriptText(inProgressErrorMessage, "Another {0} is in progress") ?? "{0}";
            errorTranslation = StringUtils.SafeFormat(format, ObjectivesUtils.GetCategoryTranslation(CategoryOf(staffed), false));
        }
        else
        {
            errorTranslation = null;
        }

        // This changes the button's type; the refusal itself is made by OnClickLaunch from
        // errorTranslation.
        launchButton?.SetButtonType(errorTranslation != null ? ButtonType.Disabled : ButtonType.Default, true);
    }

    /// <summary>
    /// With 2 required and 1 proposed, slot 0 shows the carrier, slot 1 its empty look, and slot 2
    /// is hidden.
    /// </summary>
    private void FillSlots(Mission staffed)
    {
        for (int i = 0; i < pellanComponents.Count; i++)
        {
            PellanComponents slot = pellanComponents[i];
            bool shown = i < staffed.CarriersRequired;
            slot.pellanObject?.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            ShowInSlot(slot, i < assignedCarriers.Count ? assignedCarriers[i] : null);
            slot.pellanElement?.SetSelected(false);
        }
    }

    /// <summary>
    /// Only takes the new carrier's list tile out of use; freeing the tile of the carrier that
    /// leaves is Swap's part, done before this call.
    /// </summary>
    private void ShowInSlot(PellanComponents slot, Carrier? carrier)
    {
        slot.carrier = carrier;
        slot.availablePellanObject?.SetActive(carrier != null);
        slot.noPellanObject?.SetActive(carrier == null);
        if (carrier == null)
        {
            return;
        }

        slot.pellanElement?.Init(Context, carrier);
        if (availablePellanElements.TryGetValue(carrier, out AssignmentPellanElement? tile))
        {
            tile.SetInteractable(false);
        }
    }

    /// <summary>
    /// The lights are crossed: a picked tile lights the slots' area and a picked slot the list's,
    /// to show where the next press should go.
    /// </summary>
    private void ShowPickedBackgrounds()
    {
        selectedPellanBasicBackground?.SetActive(selectedPellan == null);
        selectedPellanSelectedBackground?.SetActive(selectedPellan != null);
        availablePellanBasicBackground?.SetActive(selectedSlot < 0);
        availablePellanSelectedBackground?.SetActive(selectedSlot >= 0);
    }
}
