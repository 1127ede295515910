/*
 * Shows one carrier in the sections its mode allows and handles the footer button's click.
 * InitMode picks the initialiser for a mode key, and each initialiser goes through Initialise,
 * which stores the carrier and mode before the Build methods read them. Squad selection and
 * recruitment then set up the footer button on top of that. While the panel is enabled, carrier
 * events lead to RefreshDetails, which redraws the changeable parts from the stored carrier.
 * Spawned labels and rows are kept in lists so that each rebuild can destroy the previous ones
 * first.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// One carrier's details in the sections of the mode it was opened in: name, power, rank stars, race, abilities, march
/// attributes, the level box with the rank-up footer, and a footer button that assigns, removes or recruits.
/// </summary>
public partial class CarrierDetailsSubPanel : ZorvikContentSubPanel
{
    public const string RemoveFromSquadKey = "remove_from_squad_button_text";
    public const string AssignToSquadKey = "assign_to_squad_button_text";
    /// <summary>
    /// Taken from the rank-up footer, so both places look up the same recruit and coming-soon
    /// texts.
    /// </summary>
    public const string RecruitKey = CarrierOverviewTabFooter.RecruitKey;
    public const string ComingSoonKey = CarrierOverviewTabFooter.ComingSoonKey;

    /// <summary>
    /// The blueprint fills these parts in. They are nullable, and the code below skips a section
    /// whose part is missing instead of failing.
    /// </summary>
    public Label? nameLabel;
    public Label? powerValueLabel;
    public RectTransform? rankStarsParent;
    public Blueprint<TogglableIconComponent>? starBlueprint;
    public RectTransform? tagParent;
    public RectTransform? abilityParent;
    public RectTransform? marchAttributeParent;
    public Blueprint<CarrierMarchAttributeContainer>? marchAttributeBlueprint;
    public RectTransform? upgradeParent;
    public Blueprint<CarrierLevelContainer>? levelBoxBlueprint;
    public Blueprint<CarrierOverviewTabFooter>? footerBlueprint;
    public SceneObject? buttonRow;
    public FlexibleUIButton? footerButton;

    /// <summary>
    /// These lists track what was spawned under the section parents. An object added to a parent
    /// without being listed here would survive the next rebuild.
    /// </summary>
    public List<TogglableIconComponent> stars { get; } = [];

    public List<Label> tags { get; } = [];

    public List<Label> abilities { get; } = [];

    public List<CarrierMarchAttributeContainer> marchAttributes { get; } = [];

    /// <summary>
    /// Made the first time a mode shows the upgrade section, then kept and initialised again for
    /// later carriers.
    /// </summary>
    public CarrierLevelContainer? levelBox { get; private set; }

    public CarrierOverviewTabFooter? footer { get; private set; }

    public Carrier? assignedCarrier { get; private set; }

    /// <summary>The mode the last initialiser ran in.</summary>
    public CarrierDetailsMode? mode { get; private set; }

    /// <summary>The recruitment task the last recruit click started; none before a click.</summary>
    public BaseTask? lastTask { get; private set; }

    /// <summary>
    /// True between OnEnable and OnDisable, so the carrier event handler is not attached twice.
    /// </summary>
    private bool listening;

    public Carrier? GetAssignedCarrier() => assignedCarrier;

    public CarrierLevelContainer? GetLevelContainer() => levelBox;

    public void InitSquadSelect(IPanelContext? panelContext, Carrier? carrier, bool isSelected)
    {
        // Initialise comes first because it shows the button row for this mode; only the text and
        // the click handler depend on the selection.
        Initialise(panelContext, carrier, isSelected ? CarrierDetailsState.SquadSelectSelected : CarrierDetailsState.SquadSelectUnselected);
        footerButton?.SetText(Script(isSelected ? RemoveFromSquadKey : AssignToSquadKey, isSelected ? "Remove from squad" : "Assign to squad"));
        ReplaceFooterHandler(OnFooterButtonClick);
    }

    public void InitMissionDetails(IPanelContext? panelContext, Carrier? carrier, bool isEnemy) =>
        Initialise(panelContext, carrier, isEnemy ? CarrierDetailsState.MissionSelectEnemy : CarrierDetailsState.MissionSelectPlayer);

    public void InitTacticalOverviewDetails(IPanelContext? panelContext, Carrier? carrier) => Initialise(panelContext, carrier, CarrierDetailsState.TacticalOverview);

    public void MarchInit(IPanelContext? panelContext, Carrier? carrier) => Initialise(panelContext, carrier, CarrierDetailsState.March);

    public void CarrierListInit(IPanelContext? panelContext, Carrier? carrier) => Initialise(panelContext, carrier, CarrierDetailsState.CarrierList);

    /// <summary>A carrier not owned yet, shown at level 1 and rank 1 with the recruit button; the carrier handed in is left as it is.</summary>
    public void CarrierRecruitmentInit(IPanelContext? panelContext, Carrier? carrier)
    {
        // Built from the mold, so level 1 and rank 1 belong to a separate carrier. From here on
        // assignedCarrier is that placeholder, not the object passed in; without a mold the
        // carrier is used directly.
        Carrier? placeholder = carrier?.Mold is { } document ? CarrierListPanel.NotOwned(document) : carrier;
        Initialise(panelContext, placeholder, CarrierDetailsState.CarrierRecruitment);
        // Needs assignedCarrier, which Initialise has just set, to decide whether the carrier can
        // be unlocked and afforded.
        SetUpRecruitButton();
    }

    /// <summary>Runs the initialiser of the mode's row; false for a key that is not a mode.</summary>
    public bool InitMode(IPanelContext? panelContext, Carrier? carrier, string? modeKey, bool isSelectedOrEnemy = false)
    {
        // Each pair of related keys shares a case and becomes a flag: "mission_select_enemy" calls
        // InitMissionDetails with isEnemy true, which turns it back into the same key for
        // Initialise. A new mode needs a case here as well as a row in CarrierDetailsState.Modes.
        switch (modeKey)
        {
            case CarrierDetailsState.SquadSelectSelected or CarrierDetailsState.SquadSelectUnselected:
                InitSquadSelect(panelContext, carrier, modeKey == CarrierDetailsState.SquadSelectSelected);
                return true;
            case CarrierDetailsState.MissionSelectPlayer or CarrierDetailsState.MissionSelectEnemy:
                InitMissionDetails(panelContext, carrier, modeKey == CarrierDetailsState.MissionSelectEnemy);
                return true;
            case CarrierDetailsState.TacticalOverview:
                InitTacticalOverviewDetails(panelContext, carrier);
                return true;
            case CarrierDetailsState.March:
                MarchInit(panelContext, carrier);
                return true;
            case CarrierDetailsState.CarrierList:
                CarrierListInit(panelContext, carrier);
                return true;
            case CarrierDetailsState.CarrierRecruitment:
                CarrierRecruitmentInit(panelContext, carrier);
                return true;
            default:
                // An unknown key leaves the carrier, the mode and the sections as they were.
                return false;
        }
    }

    /// <summary>Goes back one window, where the squad selection has already taken or dropped the carrier.</summary>
    public void OnFooterButtonClick() => ActivityManager.Back();

    public void OnRecruitClick()
    {
        if (assignedCarrier == null)
        {
            return;
        }

        var task = new CarrierBuyTask(assignedCarrier.Subtype, 1);
        // Stored before it runs, so lastTask refers to this attempt even when Execute returns
        // false.
        lastTask = task;
        // The window closes only when the task reports success; on failure the details stay open
        // and the subtype is logged.
        if (task.Execute())
        {
            ActivityManager.Back();
        }
        else
        {
            LogUtils.LogError("Carrier buy task failed to execute for carrier: " + assignedCarrier.Subtype);
        }
    }

    /// <summary>The experience window for the carrier, unless it is up already.</summary>
    public void OnLevelUpClick()
    {
        if (WindowFactory.Instance?.GetCarrierXpPanel() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        // The content receives its carrier before the window is shown, so it does not open on an
        // earlier carrier.
        window.GetContentPanel<UseCarrierXpPanel>()?.Init(assignedCarrier);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    /// <summary>Redraws what the carrier's change can move: power, abilities, the stars, march attributes and the upgrade components shown.</summary>
    public void RefreshDetails()
    {
        if (assignedCarrier == null)
        {
            return;
        }

        powerValueLabel?.Text = assignedCarrier.GetCurrentPower().ToString(System.Globalization.CultureInfo.InvariantCulture);
        BuildAbilities();
        // The section's active state stands in for the mode: Initialise switched off what the mode
        // hides, so a hidden section is not rebuilt. An inactive ancestor also makes this false.
        if (rankStarsParent?.SceneObject.ActiveInHierarchy == true)
        {
            SetStars(assignedCarrier.Rank, assignedCarrier.GetMaxRank());
        }

        if (marchAttributeParent?.SceneObject.ActiveInHierarchy == true)
        {
            BuildMarchAttributes();
        }

        if (upgradeParent?.SceneObject.ActiveInHierarchy == true)
        {
            InitUpgradeComponents();
        }
    }

    public void SetStars(int rank, int maxRank) => CarrierStars.Rebuild(stars, starBlueprint, rankStarsParent?.SceneObject, rank, maxRank);

    /// <summary>
    /// Common path of the initialisers. With no carrier or an unknown key it stops after storing
    /// the context, carrier and mode, so the sections are not redrawn and loading is not confirmed
    /// from here.
    /// </summary>
    private void Initialise(IPanelContext? panelContext, Carrier? carrier, string modeKey)
    {
        mode = CarrierDetailsState.Find(modeKey);
        SetContext(panelContext);
        assignedCarrier = carrier;
        if (carrier == null || mode == null)
        {
            return;
        }

        // Falls back from the carrier's resolved name to its subtype, then to an empty text.
        nameLabel?.Text = CarrierUtils.GetCarrierName(carrier.Name) ?? carrier.Subtype ?? string.Empty;
        powerValueLabel?.Text = carrier.GetCurrentPower().ToString(System.Globalization.CultureInfo.InvariantCulture);
        BuildTags();
        BuildAbilities();
        buttonRow?.SetActive(mode.Shows(CarrierDetailsSections.ButtonRow));
        bool showStars = mode.Shows(CarrierDetailsSections.Stars);
        rankStarsParent?.SceneObject.SetActive(showStars);
        // Runs for hidden stars too, with a maximum of 0 in place of the carrier's own maximum
        // rank.
        SetStars(carrier.Rank, showStars ? carrier.GetMaxRank() : 0);
        // Minigame overrides MarchAttributes. The carrier list mode has Stars, Upgrade and
        // MarchAttributes (4 + 8 + 16 = 28) without Minigame (1), so its attributes show; a mode
        // with both flags would hide them.
        bool showMarch = mode.Shows(CarrierDetailsSections.MarchAttributes) && !mode.Shows(CarrierDetailsSections.Minigame);
        marchAttributeParent?.SceneObject.SetActive(showMarch);
        BuildMarchAttributes();
        // InitUpgradeComponents switches the section on itself, so only the other case has to
        // switch it off.
        if (mode.Shows(CarrierDetailsSections.Upgrade))
        {
            InitUpgradeComponents();
        }
        else
        {
            upgradeParent?.SceneObject.SetActive(false);
        }

        TryConfirmLoadingComplete();
    }

    private void InitUpgradeComponents()
    {
        if (upgradeParent == null || assignedCarrier == null)
        {
            return;
        }

        upgradeParent.SceneObject.SetActive(true);
        // Spawned once and reused: a second call finds the instance and only initialises it with
        // the current carrier. When the blueprint is missing the field stays null, so the next
        // call tries again and logs the warning again.
        levelBox ??= Spawn(levelBoxBlueprint, "Carrier Level Up Container asset reference is null or invalid for Carrier Details panel!");
        footer ??= Spawn(footerBlueprint, "Carrier Rank Up Container asset reference is null or invalid for Carrier Details panel!");
        levelBox?.Init(Context, assignedCarrier);

        // The footer runs its own rank-up on its button; a second handler here would send a second rank-up for one click.
        footer?.Init(Context, assignedCarrier);
    }

    /// <summary>
    /// Instantiates under the upgrade section and activates the result, or logs the caller's
    /// warning and returns null when the blueprint or the section is missing.
    /// </summary>
    private T? Spawn<T>(Blueprint<T>? blueprint, string warning)
        where T : Component
    {
        if (blueprint == null || upgradeParent == null)
        {
            LogUtils.LogWarning(warning);
            return null;
        }

        T made = blueprint.Instantiate(upgradeParent.SceneObject);
        made.SceneObject.SetActive(true);
        return made;
    }

    private void SetUpRecruitButton()
    {
        if (assignedCarrier == null || footerButton == null)
        {
            return;
        }

        // A carrier that cannot be unlocked gets a disabled button and no recruit handler, and its
        // cost is not looked at.
        if (!assignedCarrier.IsUnlockable())
        {
            footerButton.SetText(Script(ComingSoonKey, "Coming soon"));
            footerButton.SetButtonType(ButtonType.Disabled, false);
            return;
        }

        ReplaceFooterHandler(OnRecruitClick);
        footerButton.SetText(Script(RecruitKey, "Recruit"));
        // Affordable needs at least one level 1 buy cost, and the current player must meet the
        // costs. A missing level 1 or an empty cost list therefore disables the button as well.
        bool affordable = assignedCarrier.GetLevelAt(1)?.GetBuyCosts() is { Count: > 0 } costs && costs.CheckCostsMet(Player.GetCurrentPlayer(), false);
        footerButton.SetButtonType(affordable ? ButtonType.Default : ButtonType.Disabled, false);
    }

    /// <summary>
    /// Clears the button before adding, so repeated initialisation leaves one handler and one click
    /// acts once. It also drops handlers added by other code, which is why
    /// CarrierDetailsPanelContents adds its squad handlers after InitMode.
    /// </summary>
    private void ReplaceFooterHandler(Action handler)
    {
        footerButton?.Button?.OnClick.RemoveAllListeners();
        footerButton?.Button?.OnClick.AddListener(handler);
    }

    private void BuildTags()
    {
        // Clearing comes before the null check, so tags of the previous carrier go even when
        // nothing can be built.
        DestroyAll(tags);
        if (tagParent == null || assignedCarrier == null)
        {
            return;
        }

        if (assignedCarrier.Race?.Name is { } race)
        {
            // A race without a translation shows its raw name, whereas a tag below is left out
            // when its entry is missing or empty.
            tags.Add(Tag(LanguageContext.GetServerLanguageEntry(race) ?? race));
        }

        // Role tags carry no name of their own; the role shows in the overview's icon instead.
        foreach (CarrierTag tag in assignedCarrier.GetTags())
        {
            if (LanguageContext.GetServerLanguageEntry(tag.Name) is { Length: > 0 } name)
            {
                tags.Add(Tag(name));
            }
        }
    }

    private void BuildAbilities()
    {
        DestroyAll(abilities);
        if (abilityParent == null || assignedCarrier == null)
        {
            return;
        }

        foreach (CarrierAbility ability in assignedCarrier.GetCurrentAbilities())
        {
            // Only null falls through: first the translated name, then the subtype, then an empty
            // text.
            abilities.Add(Line(abilityParent, "Ability", LanguageContext.GetServerLanguageEntry(ability.Name) ?? ability.Subtype ?? string.Empty));
        }
    }

    private void BuildMarchAttributes()
    {
        DestroyAll(marchAttributes);
        if (marchAttributeParent == null || marchAttributeBlueprint == null || assignedCarrier == null)
        {
            // Only a missing blueprint is logged; a missing parent or carrier returns quietly.
            if (marchAttributeBlueprint == null)
            {
                LogUtils.LogWarning("March attribute list component asset reference is null or invalid for Carrier Details panel!");
            }

            return;
        }

        foreach (Zorvikar.Client.Data.Model.Stats.Attribute attribute in assignedCarrier.GetMarchAttributes())
        {
            CarrierMarchAttributeContainer row = marchAttributeBlueprint.Instantiate(marchAttributeParent.SceneObject);
            // Activated before Init, so the row is already active when it receives its attribute.
            row.SceneObject.SetActive(true);
            row.Init(attribute);
            marchAttributes.Add(row);
        }
    }

    /// <summary>
    /// The parent is asserted non-null because BuildTags, its caller, has already checked it.
    /// </summary>
    private Label Tag(string text) => Line(tagParent!, "Tag", text);

    private static void DestroyAll<T>(List<T> spawned)
        where T : Component
    {
        for (int i = spawned.Count - 1; i >= 0; i--)
        {
            // Destroys the whole scene object, not just the component, so no empty row stays in
            // the layout.
            Destroy(spawned[i].SceneObject);
        }

        spawned.Clear();
    }

    /// <summary>
    /// Returns the built-in text when the lookup yields null, so the result is not null.
    /// </summary>
    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    /// <summary>
    /// The event's carrier is not compared with the one shown; any carrier event redraws from
    /// assignedCarrier.
    /// </summary>
    private void OnCarrierEvent(object? sender, CarrierEventArgs e) => RefreshDetails();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!listening)
        {
            listening = true;
            PlayerEvents.Get()?.CarrierEvent += OnCarrierEvent;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        listening = false;
        PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
        // Drops the button's handlers along with the event subscription; they are attached by the
        // mode initialisers, not by OnEnable.
        footerButton?.Button?.OnClick.RemoveAllListeners();
    }
}
