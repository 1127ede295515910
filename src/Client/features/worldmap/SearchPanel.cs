/*
 * Collects the location categories and lets the player narrow a search to one category and one
 * level. Init and OnPanelRefresh start a gathering job, whose result comes back through the
 * message queue to OnLocationDataGathered, which makes the tiles. A click on a tile leads to
 * SetSelection, which works out the level range from the gathered documents; the buttons and the
 * slider then both write searchLevel within it. A change of category or level drops searchResults,
 * since they answer the former choice. UpdateButtons and UpdateSelectionStatus derive what is
 * shown from the fields, so they have to run after the fields are changed.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The world map's search: a tile per searchable location category, a level chosen with minus, plus or the slider,
/// and a search button that finds the nearest such location and each further press the next one, nearest first.
/// The categories are gathered off the main thread; a gathering result of an older job is dropped.
/// </summary>
public partial class SearchPanel : ZorvikContentPanel, IReadiedContent
{
    public const string NoSelectionKey = "search_no_selection_text";
    public const string AnyLevelKey = "any_search_level_text";
    public const string LevelKey = "search_level_text";

    public RectTransform? nodeTransform;
    public SceneObject? noResultsObject;
    public Label? noResultsText;
    public Button? minusButton;
    public Button? plusButton;
    public Button? searchButton;
    public Slider? slider;
    public Label? statusText;
    public SceneObject? searchSpinner;

    /// <summary>How the gathering and the realm-cache search are run off the main thread; a test runs them in place.</summary>
    public Func<Action, bool> jobRunner = WorkItems.TryQueue;

    private readonly List<SearchNodeElement> nodeElements = [];
    private SearchNodeElement? selectedElement;
    /// <summary>
    /// True while StepLevel runs, so that OnSliderChanged ignores a slider event raised during the
    /// step.
    /// </summary>
    private bool buttonChanged;
    /// <summary>
    /// True while SetSelection rewrites the slider or OnSliderChanged is at work, so that a value
    /// set by code is not handled as a drag by the player.
    /// </summary>
    private bool sliderChanged;
    private bool searching;
    private bool ready;
    /// <summary>
    /// Zero stands for any level; otherwise it lies between 1 and maximumLevel.
    /// </summary>
    private int searchLevel;
    private int maximumLevel;
    private int locationIndex;
    /// <summary>
    /// The id of the newest gathering. A result is accepted only if it carries this same id.
    /// </summary>
    private int lastThreadId;
    private SearchLocationNodes? locationNodes;
    private List<Location>? searchResults;
    /// <summary>
    /// While true the search button stays disabled, even with a tile chosen; choosing a tile again
    /// clears it.
    /// </summary>
    private bool scannerMissing;

    /// <summary>Raised once the category tiles exist.</summary>
    public event EventHandler? PanelReady;

    /// <summary>How many times the panel was prepared.</summary>
    public int initCount { get; private set; }

    public bool IsReady => ready;

    public bool IsSearching => searching;

    public int SearchLevel => searchLevel;

    public int MaximumLevel => maximumLevel;

    public IReadOnlyList<SearchNodeElement> NodeElements => nodeElements;

    public IReadOnlyList<Location>? SearchResults => searchResults;

    public SearchNodeElement? SelectedElement => selectedElement;

    /// <summary>Starts gathering the categories; the tiles follow once it is done.</summary>
    public virtual void Init()
    {
        initCount++;
        GatherLocationData();
    }

    public override void OnPanelRefresh() => GatherLocationData();

    public override void SetHeader()
    {
    }

    /// <summary>
    /// Returns the first tile whose category has the given subtype, or null when none matches, as
    /// is the case before the tiles are made.
    /// </summary>
    public SearchNodeElement? GetNodeElement(string? locationCategorySubtype) =>
        nodeElements.Find(element => element.GetCategory()?.GetDocumentSubtype() == locationCategorySubtype);

    public void ResetLevel() => searchLevel = 0;

    /// <summary>The translated name of a category, its tag when it has no text.</summary>
    public static string CategoryName(LocationCategoryClient? category) =>
        category?.name?.GetTranslation() is { Length: > 0 } name ? name : category?.GetName() ?? string.Empty;

    public override void OnPanelWindowActivate()
    {
        base.OnPanelWindowActivate();
        noResultsObject?.SetActive(false);
        CoreWorldMapControllerSelection()?.Deselect();
        // Reopening starts without a chosen tile, which also puts the level, slider, status text
        // and buttons back to their initial state.
        SetSelection(null);
        BaseHud.Instance?.ToggleElementsForTransparentBackground(true);
    }

    public override void OnPanelWindowDeactivate()
    {
        BaseHud.Instance?.ToggleElementsForTransparentBackground(false);
        // A gathering still under way answers to an id no longer asked for, and is dropped.
        lastThreadId = 0;
        searching = false;
        ready = false;
        // Runs while the tiles still exist, so the chosen one can be unmarked before
        // DestroyElements removes it. With ready already false, the buttons end up disabled.
        SetSelection(null);
        searchResults = null;
        DestroyElements();
        base.OnPanelWindowDeactivate();
    }

    /// <summary>Chooses a category tile, none clearing the choice; the level goes back to any and the results are dropped.</summary>
    public void SetSelection(SearchNodeElement? element)
    {
        // A search under way was started for the former choice, so it is cancelled before any of
        // the fields it relates to change.
        CancelSearch();
        selectedElement?.SetSelected(false);
        selectedElement = element;
        element?.SetSelected(true);
        scannerMissing = false;
        searchLevel = 0;
        maximumLevel = 0;
        if (element?.GetCategory() is { } category && locationNodes?.categoryLocations.GetValueOrDefault(category.GetDocumentSubtype()) is { } documents)
        {
            // The highest level among the category's documents bounds the choice: levels 3, 7 and
            // 5 give 7, so the slider runs from 0 to 7. A category without documents keeps 0,
            // because Max throws on an empty sequence of numbers.
            maximumLevel = documents.Count == 0 ? 0 : documents.Max(document => document.level);
        }

        searchResults = null;
        if (slider != null)
        {
            // Changing the range or the value can raise the slider's change event. The flag makes
            // OnSliderChanged return, so these assignments do not count as a level choice.
            sliderChanged = true;
            slider.MinValue = 0f;
            slider.MaxValue = Math.Max(0, maximumLevel);
            slider.Value = 0f;
            // With a maximum of 0 only "any level" is left, so there is nothing to slide.
            slider.Interactable = maximumLevel > 0;
            sliderChanged = false;
        }

        UpdateButtons();
        UpdateSelectionStatus();
        noResultsObject?.SetActive(false);
    }

    private void GatherLocationData()
    {
        // The old tiles go at once and not when the result arrives, so none can be clicked while
        // the new gathering runs.
        DestroyElements();
        int threadId = ++lastThreadId;
        // Both managers are fetched here by the caller, and the job works on these captured
        // references instead of looking them up on its own thread.
        MoldManager? serverDocuments = MoldManager.Get();
        MoldManager? clientDocuments = MoldManager.GetClient();
        Action work = ClientState.Current.Bind(() =>
        {
            SearchLocationNodes? nodes = SearchLocationNodes.Gather(threadId, serverDocuments, clientDocuments);
            if (nodes != null)
            {
                // Tiles are engine objects, so the result is handed to the message queue instead
                // of being applied on the job's thread. A null result posts nothing, and ready and
                // locationNodes stay as they were.
                MessageQueue.InvokeAction(() => OnLocationDataGathered(nodes));
            }
        });
        // When the runner does not take the job, it runs right here: the gathering still happens,
        // but the caller waits for it.
        if (!jobRunner(work))
        {
            work();
        }
    }

    private void OnLocationDataGathered(SearchLocationNodes nodes)
    {
        // The panel may have been destroyed between the posting of the result and this call.
        if (IsDestroyed)
        {
            return;
        }

        if (nodes.threadId != lastThreadId)
        {
            LogUtils.LogWarning("Thread id changed");
            return;
        }

        // Set before the tiles are made, because SetSelection reads locationNodes and
        // UpdateButtons reads ready as soon as a tile is chosen.
        locationNodes = nodes;
        ready = true;
        foreach (LocationCategoryClient category in nodes.categories)
        {
            SpawnElement(category);
        }

        UpdateButtons();
        UpdateSelectionStatus();
        // Raised last, so a listener finds the tiles, the buttons and the status text already in
        // place.
        PanelReady?.Invoke(this, EventArgs.Empty);
    }

    private void SpawnElement(LocationCategoryClient category)
    {
        if (nodeTransform == null)
        {
            return;
        }

        SearchNodeElement element = SearchNodeElement.Blueprint.Instantiate(nodeTransform.SceneObject);
        element.SceneObject.SetActive(true);
        element.Init(category, this);
        element.SetSelected(false);
        // The handler captures this call's own element, so each tile selects itself.
        element.button?.OnClick.AddListener(() => SetSelection(element));
        nodeElements.Add(element);
    }

    private void DestroyElements()
    {
        foreach (SearchNodeElement element in nodeElements)
        {
            Destroy(element.SceneObject);
        }

        nodeElements.Clear();
        // The chosen tile is among those just destroyed, so the reference is dropped with them.
        selectedElement = null;
    }

    private void OnPlusClick() => StepLevel(+1);

    private void OnMinusClick() => StepLevel(-1);

    private void StepLevel(int step)
    {
        if (!ready)
        {
            return;
        }

        buttonChanged = true;
        int level = searchLevel + step;
        // A step outside the range changes nothing and keeps the results: at level 5 of 5, plus
        // gives 6 and is ignored, and at 0 minus gives -1.
        if (level >= 0 && level <= maximumLevel)
        {
            searchLevel = level;
            // The slider follows the buttons without raising its change event.
            slider?.SetValueWithoutNotify(level);
            searchResults = null;
            UpdateButtons();
            UpdateSelectionStatus();
        }

        buttonChanged = false;
    }

    private void OnSliderChanged(float value)
    {
        if (!ready || buttonChanged || sliderChanged)
        {
            return;
        }

        sliderChanged = true;
        // The cast cuts off the fraction, so 3.9 becomes level 3.
        searchLevel = (int)value;
        searchResults = null;
        UpdateButtons();
        UpdateSelectionStatus();
        sliderChanged = false;
    }

    private void UpdateButtons()
    {
        // Before the gathering is done, or without a chosen tile, all three buttons are off. At
        // level 0 of 4 minus is off and plus is on; at 4 of 4 it is the reverse.
        bool chosen = ready && selectedElement != null;
        SetInteractable(minusButton, chosen && searchLevel >= 1);
        SetInteractable(plusButton, chosen && searchLevel < maximumLevel);
        SetInteractable(searchButton, chosen && !scannerMissing);
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null)
        {
            button.Interactable = interactable;
        }
    }

    private void UpdateSelectionStatus()
    {
        if (statusText == null)
        {
            return;
        }

        if (locationNodes == null || selectedElement?.GetCategory() is not { } category)
        {
            statusText.Text = Text(NoSelectionKey);
            return;
        }

        string name = CategoryName(category);
        // At level 0 the name goes into the any-level text, or stands alone when that entry is
        // missing or empty. Null is passed as the fallback so that a missing entry can be told
        // apart; the other texts show their key instead.
        statusText.Text = searchLevel == 0
            ? LanguageContext.GetScriptLanguageEntry(AnyLevelKey, null) is { Length: > 0 } any ? StringUtils.SafeFormat(any, name) : name
            : StringUtils.SafeFormat(Text(LevelKey), [searchLevel, name]);
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static Data.WorldMap.WorldMapSelection? CoreWorldMapControllerSelection() => Data.WorldMap.CoreWorldMapController.Instance?.GetCurrentSelection();
}
