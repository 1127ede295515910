using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The roster: one icon for every pellan and zuvorav carrier of the game, filtered by race, owned and recruitable,
/// sorted by the drop-down's choice; a tap opens the carrier's overview, which steps through the icons shown.
/// </summary>
public partial class CarrierListPanel : ZorvikContentPanel, IReadiedContent, ICarrierListContent
{
    public const string ContentKey = "CarrierListPanel";
    public const string HeaderKey = "roster_header";
    public const string NoneKey = "none_text";
    public const string PellanRace = "pellan";
    public const string ZuvoravRace = "zuvorav";

    /// <summary>The drop-down's sort types, in its order.</summary>
    public static readonly IReadOnlyList<CarrierSortType> sortTypes =
        [CarrierSortType.Alphabetical, CarrierSortType.Level, CarrierSortType.Rank, CarrierSortType.Power, CarrierSortType.Recent];

    public ZorvikDropdown? sortingDropdown;
    public Toggle? pellanToggle;
    public Toggle? zuvoravToggle;
    public Toggle? ownedToggle;
    public Toggle? recruitableToggle;

    /// <summary>Opens the carriers window, where carriers are recruited and packs opened.</summary>
    public Button? carriersButton;
    public SceneObject? noCarriersShown;
    public RectTransform? carrierListTransform;
    public Blueprint<CarrierListPanelElement>? carrierListComponent;

    /// <summary>How many times the list was prepared to be shown.</summary>
    public int initCount { get; private set; }

    public Label? racesShown { get; private set; }

    public CarrierListFilterType filterType { get; private set; }

    public CarrierSortType currentSortType { get; private set; }

    public int currentSortIndex { get; private set; } = -1;

    public List<CarrierListPanelElement> carrierListElements { get; } = [];

    /// <summary>The list indexes of the icons shown, in their order on screen.</summary>
    public List<int> indexesShown { get; private set; } = [];

    public CarrierOverviewPanel? overviewPanelInstance { get; private set; }

    public bool pellansToggled => pellanToggle?.IsOn ?? true;

    public bool zuvoravsToggled => zuvoravToggle?.IsOn ?? true;

    public bool ownedToggled => ownedToggle?.IsOn ?? true;

    public bool recruitableToggled => recruitableToggle?.IsOn ?? true;

    private bool listening;

    public virtual void Init()
    {
        initCount++;
        PopulateDropDown();
        filterType = RaceFlags();
        if (carrierListComponent == null)
        {
            LogUtils.LogWarning("Carrier Details Content asset reference is null or invalid for Carrier Details panel!");
            return;
        }

        SpawnCarriers();
        UpdateShownCarriers(init: true);
    }

    /// <summary>The list of pellans only, owned and recruitable.</summary>
    public void PellanInit() => InitFiltered(pellans: true);

    /// <summary>The list of zuvoravs only, owned and recruitable.</summary>
    public void ZuvoravInit() => InitFiltered(pellans: false);

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Roster")!.ToUpperInvariant(), false);

    /// <summary>The first icon of that kind of carrier; none when the roster has none.</summary>
    public CarrierListPanelElement? GetCarrierElement(string? subtype) => carrierListElements.Find(element => element.Model?.Subtype == subtype);

    /// <summary>
    /// The roster's entries: the player's carrier of each pellan and zuvorav document, in the documents' order, or a
    /// carrier made from the document at level 1 and rank 1 when the player has none.
    /// </summary>
    public static List<Carrier> RosterEntries(IEnumerable<CarrierMold> documents)
    {
        Player? player = Player.GetCurrentPlayer();
        var entries = new List<Carrier>();
        foreach (CarrierMold document in documents)
        {
            if (document.GetCategoryType() is not (CarrierCategoryType.Pellans or CarrierCategoryType.Zuvoravs))
            {
                continue;
            }

            entries.Add(player.GetCarrierBySubtype(document.subtype) ?? NotOwned(document));
        }

        return entries;
    }

    /// <summary>A carrier the player does not own, shown from its document at level 1 and rank 1; the document is left as it is.</summary>
    public static Carrier NotOwned(CarrierMold document) => new(document) { Level = 1, Rank = 1 };

    private void InitFiltered(bool pellans)
    {
        pellanToggle?.SetIsOnWithoutNotify(pellans);
        zuvoravToggle?.SetIsOnWithoutNotify(!pellans);
        ownedToggle?.SetIsOnWithoutNotify(true);
        recruitableToggle?.SetIsOnWithoutNotify(true);
        Init();
    }

    private CarrierListFilterType RaceFlags() =>
        (pellansToggled ? CarrierListFilterType.Pellans : CarrierListFilterType.None) | (zuvoravsToggled ? CarrierListFilterType.Zuvoravs : CarrierListFilterType.None);

    private void PopulateDropDown()
    {
        if (sortingDropdown == null)
        {
            return;
        }

        sortingDropdown.Clear();
        sortingDropdown.Init(GetContext(), sortTypes.Select(type => new DropdownModel(SortTypeConverter.Get(type), type)), -1);
        currentSortIndex = -1;
        string none = LanguageContext.GetScriptText(NoneKey, "None") ?? string.Empty;
        sortingDropdown.selectedText?.Text = none;

        // With no row chosen the drop-down hides its selected text and shows its placeholders instead.
        foreach (SceneObject placeholder in sortingDropdown.placeholders)
        {
            placeholder.GetComponent<Label>()?.Text = none;
        }
    }

    private void OnToggleChanged(int index, DropdownModel model, bool isOn)
    {
        if (!isOn || model.data is not CarrierSortType type)
        {
            return;
        }

        currentSortType = type;
        currentSortIndex = index;
        UpdateShownCarriers(init: false);
    }

    private void SpawnCarriers()
    {
        for (int i = carrierListElements.Count - 1; i >= 0; i--)
        {
            Destroy(carrierListElements[i].SceneObject);
        }

        carrierListElements.Clear();
        if (carrierListComponent == null || carrierListTransform == null)
        {
            LogUtils.LogError("Attempted to spawn carrier list when list element blueprint instance was null.");
            return;
        }

        if (Player.GetCurrentPlayer() == null || MoldManager.Get()?.GetMolds<CarrierMold>() is not { } documents)
        {
            return;
        }

        foreach (Carrier carrier in RosterEntries(documents))
        {
            CarrierListPanelElement element = carrierListComponent.Instantiate(carrierListTransform.SceneObject);
            element.SceneObject.SetActive(true);
            element.Init(GetContext(), carrier, carrierListElements.Count, displayRank: true);
            element.selectButton?.OnClick.AddListener(() => OnIconClick(element));
            carrierListElements.Add(element);
        }
    }

    /// <summary>Filters by ownership, then by race, sorts when a sort is chosen, and shows those icons in that order.</summary>
    public void UpdateShownCarriers(bool init)
    {
        indexesShown = [];
        if (MoldManager.Get()?.GetMolds<CarrierMold>() is not { } documents)
        {
            return;
        }

        CarrierListFilterType owned = (ownedToggled ? CarrierListFilterType.Owned : CarrierListFilterType.None)
            | (recruitableToggled ? CarrierListFilterType.Recruitable : CarrierListFilterType.None);
        List<CarrierMold> byOwnership = CarrierUtils.FilterCarriers(owned, documents, null, FilterCombineType.Intersect);
        List<CarrierMold> byRace = CarrierUtils.FilterCarriers(filterType, byOwnership, null, FilterCombineType.Intersect);
        if (byOwnership.Count == 0 || byRace.Count == 0)
        {
            carrierListElements.ForEach(element => element.SceneObject.SetActive(false));
            noCarriersShown?.SetActive(true);
            ShowRaces();
            return;
        }

        noCarriersShown?.SetActive(false);
        List<Carrier> carriers = RosterEntries(byRace);
        if (currentSortIndex >= 0)
        {
            SortDirection direction = currentSortType == CarrierSortType.Alphabetical ? SortDirection.Ascending : SortDirection.Descending;
            carriers.Sort((a, b) => CarrierUtils.SortCarriers(a, b, direction, currentSortType));
        }

        foreach (Carrier carrier in carriers)
        {
            if (GetCarrierElement(carrier.Subtype) is not { } element)
            {
                continue;
            }

            if (!init)
            {
                element.Refresh(carrier);
            }

            indexesShown.Add(element.listIndex);
        }

        foreach (CarrierListPanelElement element in carrierListElements)
        {
            element.SceneObject.SetActive(indexesShown.Contains(element.listIndex));
        }

        for (var position = 0; position < indexesShown.Count; position++)
        {
            carrierListElements[indexesShown[position]].Transform.SiblingIndex = position;
        }

        ShowRaces();
    }

    private void ShowRaces()
    {
        if (racesShown == null)
        {
            return;
        }

        IEnumerable<string> races = new[] { (pellansToggled, PellanRace), (zuvoravsToggled, ZuvoravRace) }
            .Where(race => race.Item1).Select(race => LanguageContext.GetServerLanguageEntry(MoldManager.Get()?.GetMold<RaceMold>(race.Item2)?.name) ?? race.Item2);
        racesShown.Text = string.Join(", ", races);
    }

    private void OnFilterToggled(bool isOn)
    {
        filterType = RaceFlags();
        if (carrierListComponent != null)
        {
            UpdateShownCarriers(init: false);
        }
    }

    private void OnCarrierEvent(object? sender, CarrierEventArgs e)
    {
        if (carrierListComponent != null)
        {
            UpdateShownCarriers(init: false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        sortingDropdown?.ToggleChanged += OnToggleChanged;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (listening)
        {
            return;
        }

        listening = true;
        foreach (Toggle? toggle in new[] { pellanToggle, zuvoravToggle, ownedToggle, recruitableToggle })
        {
            toggle?.OnValueChanged.AddListener(OnFilterToggled);
        }

        PlayerEvents.Get()?.CarrierEvent += OnCarrierEvent;
        if (carrierListComponent != null && carrierListElements.Count > 0)
        {
            UpdateShownCarriers(init: false);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        listening = false;
        foreach (Toggle? toggle in new[] { pellanToggle, zuvoravToggle, ownedToggle, recruitableToggle })
        {
            toggle?.OnValueChanged.RemoveListener(OnFilterToggled);
        }

        PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
    }

    protected override void OnDestroy()
    {
        sortingDropdown?.ToggleChanged -= OnToggleChanged;
        base.OnDestroy();
    }
}
