/*
 * Shows one carrier at a time: the model in the 3D container, a tab page under contentTransform
 * and a window header chosen by race. Init stores the carrier and the mode, and a Show method then
 * replaces the current page with a fresh instance of its blueprint and gives it the stored
 * carrier. While enabled, the panel listens to carrier events and passes a matching carrier to the
 * header, the model and the live page through UpdateCurrentContent. Init has to come before
 * ShowOverview, because the page choice depends on showUpgradeDetails.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>
/// One carrier: its model turning on its pedestal at the top, the tabs of its pages below, and previous, next and list
/// buttons for stepping through the list it was opened from. It follows the shown carrier's events.
/// </summary>
public partial class CarrierOverviewPanel : ZorvikContentPanel, ICarrierOverviewContent
{
    public const string ContentKey = "CarrierOverviewPanel";
    public const string PersonnelHeaderKey = "personnel_info_header";
    public const string ZuvoravHeaderKey = "zuvorav_info_header";

    public RectTransform? contentTransform;
    public SceneObject? marchPerkTab;
    public CarrierOverview3DContainer? display3DContainer;
    public SceneObject? buttonContainer;
    public Button? previousButton;
    public Button? nextButton;
    public Button? listButton;
    public FlexibleTabContainer? tabContainer;
    public Blueprint<PlayerCarrierOverviewContent>? playerOverviewContentBlueprintReference;
    public Blueprint<CarrierOverviewContent>? standardOverviewContentBlueprintReference;
    public Blueprint<CarrierAbilitiesTabContent>? abilitiesTabBlueprintReference;
    public Blueprint<CarrierMarchPerkTabContent>? marchTabBlueprintReference;
    public Blueprint<CarrierProfileTabContent>? profileTabBlueprintReference;

    public AbstractCarrierTabContent? currentContent { get; set; }

    public bool showUpgradeDetails { get; private set; }

    public Carrier? assignedCarrier { get; private set; }

    /// <summary>How many pages were made, each tab change making one afresh.</summary>
    public int pagesMade { get; private set; }

    /// <summary>
    /// True while OnCarrierEvent is subscribed, so a repeated OnEnable cannot add the handler twice
    /// and run each update twice.
    /// </summary>
    private bool listening;

    /// <summary>
    /// The carrier is stored before SetHeader is called, since SetHeader takes the race from
    /// assignedCarrier and not from a parameter.
    /// </summary>
    public void Init(Carrier? carrier, bool showUpgradeDetails, bool showListContainer)
    {
        buttonContainer?.SetActive(showListContainer);
        assignedCarrier = carrier;
        SetHeader();
        this.showUpgradeDetails = showUpgradeDetails;
        marchPerkTab?.SetActive(showUpgradeDetails);
        tabContainer?.SetEnabledTab(0);
        display3DContainer?.Init(GetContext(), carrier);
    }

    public void ShowOverview()
    {
        if (showUpgradeDetails)
        {
            ShowPage(playerOverviewContentBlueprintReference);
        }
        else
        {
            ShowPage(standardOverviewContentBlueprintReference);
        }
    }

    public void ShowAbilities() => ShowPage(abilitiesTabBlueprintReference);

    public void ShowMarchPerks() => ShowPage(marchTabBlueprintReference);

    public void ShowBio() => ShowPage(profileTabBlueprintReference);

    public void BindStepping(int listIndex, Action<int> onPrevious, Action<int> onNext) => CarrierOverviewStepping.Bind(this, listIndex, onPrevious, onNext);

    /// <summary>Another carrier in place: the header, the model and the page shown follow it.</summary>
    public void UpdateCurrentContent(Carrier? newCarrier)
    {
        // With no page alive the whole call is dropped, so assignedCarrier, the header and the
        // model keep the former carrier too.
        if (currentContent == null)
        {
            return;
        }

        assignedCarrier = newCarrier;
        SetHeader();
        display3DContainer?.Init(GetContext(), newCarrier);
        currentContent.UpdateContent(newCarrier);
    }

    public override void SetHeader()
    {
        // A carrier without a race leaves the header text as it stands. No carrier at all passes
        // the check below and gets the personnel header, because a null race does not equal
        // ZuvoravRace.
        string? race = assignedCarrier?.Race?.Subtype;
        if (assignedCarrier != null && race == null)
        {
            return;
        }

        string text = race == CarrierUtils.ZuvoravRace
            ? LanguageContext.GetScriptText(ZuvoravHeaderKey, "Zuvorav Info") ?? string.Empty
            : LanguageContext.GetScriptText(PersonnelHeaderKey, "Personnel Info") ?? string.Empty;
        zorvikWindow?.SetHeaderText(text, true);
    }

    private void ShowPage<T>(Blueprint<T>? blueprint)
        where T : AbstractCarrierTabContent
    {
        // The old page goes first, so the panel holds one page at most. Clearing the reference
        // also matters when the blueprint is missing: currentContent then stays null and later
        // carrier events change nothing.
        if (currentContent != null)
        {
            Destroy(currentContent.SceneObject);
            currentContent = null;
        }

        if (blueprint == null || contentTransform == null)
        {
            return;
        }

        T page = blueprint.Instantiate(contentTransform.SceneObject);
        page.SceneObject.SetActive(true);
        pagesMade++;
        currentContent = page;
        page.Init(GetContext(), assignedCarrier);
    }

    // The carrier shown changed, or a new carrier of the kind shown arrived in place of the placeholder.
    private void OnCarrierEvent(object? sender, CarrierEventArgs e)
    {
        if (assignedCarrier == null)
        {
            return;
        }

        // Suppose the carrier shown has Id 0 and subtype A. A NewReceived event for Id 57 of
        // subtype A matches by subtype and replaces it, while another event type for Id 57 is
        // ignored. From then on assignedCarrier is the event's carrier, so later events match on
        // Id 57.
        if (e.Carrier.Id == assignedCarrier.Id
            || (e.EventType == CarrierEventType.NewReceived && e.Carrier.Subtype == assignedCarrier.Subtype))
        {
            UpdateCurrentContent(e.Carrier);
        }
    }

    private void OnListClick() => ActivityManager.Back();

    protected override void OnEnable()
    {
        base.OnEnable();
        listButton?.OnClick.AddListener(OnListClick);
        if (!listening)
        {
            listening = true;
            PlayerEvents.Get()?.CarrierEvent += OnCarrierEvent;
        }

        // While assets are still loading the model is not refreshed here.
        if (!IsLoadingAssets)
        {
            display3DContainer?.Refresh();
        }
    }

    /// <summary>
    /// Undoes OnEnable step by step: the list button's listener and the event handler come off, and
    /// the 3D container is cleared until the next OnEnable refreshes it.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        listButton?.OnClick.RemoveListener(OnListClick);
        if (listening)
        {
            listening = false;
            PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
        }

        display3DContainer?.Clear();
    }
}
