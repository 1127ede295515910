/*
 * Runs the alliance list through two sources that share one table and one header line. Enabling
 * the panel calls Init, which empties the list and requests recommendations; their event ends in
 * OnRecommendedRetrieved. Typing restarts a delay that ends in DoAllianceSearch, while submitting
 * the field or clicking search goes there directly, and the answer returns through SearchSuccess
 * or SearchFail. Both sources fill the table through PopulatePanel, which replaces all earlier
 * rows. The task property guards against overlapping recommendation requests, and
 * searchDelayRoutine holds the one pending delayed search.
 */
using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// The recommended alliances, which the search field replaces with the alliances found by name or tag a moment after
/// the last keystroke; rows open the alliance's profile, and every header sorts the table.
/// </summary>
public sealed partial class RecommendedAlliancePanel : ZorvikContentSubComponent, IAllianceSearchCallback
{
    /// <summary>
    /// These are language keys, each passed to GetScriptText with an English fallback, not texts to
    /// display.
    /// </summary>
    public const string LoadingListHeader = "recommended_alliance_loading";
    public const string SearchingListHeader = "recommended_alliance_searching";
    public const string RecommendedListHeader = "recommended_alliance_recommended_list_header";
    public const string SearchResultListHeader = "recommended_alliance_search_result_list_header";
    public const string SearchFailedListHeader = "recommended_alliance_search_failed_list_header";

    public Button? resetInputButton { get; set; }

    public InputField? searchField { get; set; }

    public float searchDelaySeconds { get; set; } = 1f;

    public RichLabel? listHeaderText { get; set; }

    public GUITable? guiTable { get; set; }

    public Blueprint<RecommendedAllianceElement>? tableEntryBlueprint { get; set; }

    /// <summary>
    /// Rows in the order they were created; sorting is read from guiTable.entries instead, so an
    /// index here need not match the screen.
    /// </summary>
    public List<RecommendedAllianceElement> scrollElements { get; } = [];

    /// <summary>
    /// Set while a recommendation request is under way and null otherwise; RetrieveRecommended
    /// relies on this to avoid sending a second one.
    /// </summary>
    public AllianceRetrieveRecommendedTask? task { get; private set; }

    /// <summary>The searches this panel started, newest last.</summary>
    public List<string> searchesStarted { get; } = [];

    private Routine? searchDelayRoutine;

    public void Init()
    {
        ClearAllianceList();
        // Cleared without notification so that OnSearchTextUpdate does not run for a change the
        // player did not make.
        searchField?.SetTextWithoutNotify(string.Empty);
        resetInputButton?.SceneObject.SetActive(false);
        RetrieveRecommended();
    }

    public void ClearAllianceList()
    {
        foreach (RecommendedAllianceElement row in scrollElements)
        {
            // The row is hidden before it is destroyed, so it is out of view whenever the
            // destruction takes effect.
            row.SceneObject.SetActive(false);
            EngineObject.Destroy(row.SceneObject);
        }

        scrollElements.Clear();
        // The table keeps its own list of entries, which must be emptied along with scrollElements
        // or it would still hold destroyed rows.
        guiTable?.ClearEntries();
    }

    /// <summary>The rows in the recommendation order: full alliances last, then by power, then by members.</summary>
    public void PopulatePanel(List<AllianceRecord> alliances, bool isRecommendedList)
    {
        ClearAllianceList();
        if (guiTable?.contentTransform == null || tableEntryBlueprint == null)
        {
            return;
        }

        foreach (AllianceRecord alliance in alliances.OrderBy(a => a, RecommendationOrder.Instance))
        {
            RecommendedAllianceElement row = tableEntryBlueprint.Instantiate(guiTable.contentTransform.SceneObject);
            guiTable.AddEntry(row);
            scrollElements.Add(row);
            // The count already includes this row, so the first gives 1 % 2 == 1 and is dark, the
            // second is light. Reshade yields the same pattern from zero-based indices.
            row.SetDarkBackground(scrollElements.Count % 2 == 1);
            // Rows of the recommended list are shown as open without reading the record's own
            // status; search results show theirs.
            row.Init(context, alliance, isRecommendedList ? AllianceStatus.Open : alliance.Status);
            row.SceneObject.SetActive(true);
        }

        SceneObject.SetActive(true);
    }

    public void OnSearchButtonClick() => DoAllianceSearch(searchField?.Text ?? string.Empty);

    public void OnResetInputClick()
    {
        searchField?.SetTextWithoutNotify(string.Empty);
        // Stops a search still waiting for its delay, which would otherwise run after the reset.
        searchDelayRoutine = EngineUtils.SafeStopCadence(this, searchDelayRoutine);
        RetrieveRecommended();
    }

    public void SearchSuccess(List<AllianceRecord> alliances)
    {
        // TrimStart drops any leading '#' from the constant, because the tag text already supplies
        // one.
        string count = "<color=#" + ColorDefines.MainBodyHighlightHex.TrimStart('#') + ">" + alliances.Count.ToString(CultureInfo.InvariantCulture) + "</color>";
        SetHeader(StringUtils.SafeFormat(LanguageContext.GetScriptText(SearchResultListHeader, "Alliances found: {0}"), count));
        resetInputButton?.SceneObject.SetActive(!string.IsNullOrEmpty(searchField?.Text));
        PopulatePanel(alliances, false);
    }

    public void SearchFail()
    {
        SetHeader(LanguageContext.GetScriptText(SearchFailedListHeader, "No alliance found"));
        resetInputButton?.SceneObject.SetActive(!string.IsNullOrEmpty(searchField?.Text));
    }

    public void DoAllianceSearch(string text)
    {
        // Without a player who has a realm nothing happens, since the search below needs the
        // realm's id.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasRealm())
        {
            return;
        }

        // An empty text means going back to the recommendations rather than searching for nothing.
        if (string.IsNullOrEmpty(text))
        {
            RetrieveRecommended();
            return;
        }

        // A text that fails validation leaves the current rows and header untouched.
        if (AllianceSearchTask.ValidateSearchText(text) != SearchValidationResult.Success)
        {
            return;
        }

        var search = new AllianceSearchTask(player.GetRealmUid(), text, this);
        // The steps below run only for a search that started, so a refused one neither empties the
        // list nor leaves the searching header up.
        if (!search.Execute())
        {
            return;
        }

        searchesStarted.Add(text);

        // A search the server fails calls neither answer; the failed header says so instead of "searching" for ever.
        search.RequestFailedEvent += (_, _) =>
        {
            // The answer can arrive after the panel was destroyed, when its widgets must not be
            // touched.
            if (!IsDestroyed)
            {
                SearchFail();
            }
        };
        SetHeader(LanguageContext.GetScriptText(SearchingListHeader, "Searching..."));
        resetInputButton?.SceneObject.SetActive(false);
        ClearAllianceList();
    }

    protected override void Awake()
    {
        resetInputButton?.OnClick.AddListener(OnResetInputClick);
        searchField?.OnValueChanged.AddListener(OnSearchTextUpdate);
        searchField?.AddEndEditSubmit(DoAllianceSearch);
        if (guiTable != null)
        {
            // Members and power compare by the numbers stored in RecommendedAllianceElement.Init,
            // not by their displayed text.
            guiTable.SetCellComparer(RecommendedAllianceElement.MembersCell, new GUITableNumberComparer(RecommendedAllianceElement.MembersCell));
            guiTable.SetCellComparer(RecommendedAllianceElement.PowerCell, new GUITableNumberComparer(RecommendedAllianceElement.PowerCell));
            // Sorting moves rows but not their shades, so the stripes are laid again after each
            // sort.
            guiTable.TableSorted += Reshade;
        }
    }

    protected override void OnEnable() => Init();

    /// <summary>
    /// A delayed search must not fire while the panel is disabled.
    /// </summary>
    protected override void OnDisable() => searchDelayRoutine = EngineUtils.SafeStopCadence(this, searchDelayRoutine);

    private void Reshade()
    {
        if (guiTable?.entries == null)
        {
            return;
        }

        for (int i = 0; i < guiTable.entries.Count; i++)
        {
            (guiTable.entries[i] as RecommendedAllianceElement)?.SetDarkBackground(i % 2 == 0);
        }
    }

    private void OnSearchTextUpdate(string text)
    {
        // Each change restarts the wait: with a delay of 1 second, keystrokes at 0 and 0.6 seconds
        // lead to one search at about 1.6.
        searchDelayRoutine = EngineUtils.SafeStopCadence(this, searchDelayRoutine);
        if (string.IsNullOrEmpty(text))
        {
            // Emptying the field by hand only cancels the pending search and hides the reset
            // button; the rows stay until a submit, a search click or a reset.
            resetInputButton?.SceneObject.SetActive(false);
            return;
        }

        resetInputButton?.SceneObject.SetActive(true);
        searchDelayRoutine = StartRoutine(DelayCadence());
    }

    private IEnumerator DelayCadence()
    {
        yield return new WaitForSeconds(searchDelaySeconds);
        // The handle is dropped first because the wait is over and there is nothing left to stop.
        searchDelayRoutine = null;
        // Reads the field again after the wait, so the search uses its current text.
        if (!string.IsNullOrEmpty(searchField?.Text))
        {
            DoAllianceSearch(searchField.Text);
        }
    }

    private void RetrieveRecommended()
    {
        if (task != null)
        {
            // Removing the handler before adding it keeps exactly one subscription on the running
            // task, so its answer is handled once.
            task.RecommendRetrieveEvent -= OnRecommendedRetrieved;
            task.RecommendRetrieveEvent += OnRecommendedRetrieved;
            return;
        }

        var retrieve = new AllianceRetrieveRecommendedTask();
        // If the request does not start, task stays null and a later call can try again.
        if (!retrieve.Execute())
        {
            return;
        }

        task = retrieve;
        retrieve.RecommendRetrieveEvent += OnRecommendedRetrieved;
        SetHeader(LanguageContext.GetScriptText(LoadingListHeader, "Loading alliances..."));
        resetInputButton?.SceneObject.SetActive(false);
    }

    private void OnRecommendedRetrieved(object? sender, EventArgs args)
    {
        // Cleared before the destroyed check, so the next RetrieveRecommended starts a new
        // request.
        task = null;
        if (IsDestroyed)
        {
            return;
        }

        SetHeader(LanguageContext.GetScriptText(RecommendedListHeader, "Suggested for you"));
        resetInputButton?.SceneObject.SetActive(!string.IsNullOrEmpty(searchField?.Text));
        // The event's sender carries the alliance list itself. A panel that is not active in the
        // hierarchy gets the header but no rows, and loads again when it is next enabled.
        if (SceneObject.ActiveInHierarchy && sender is List<AllianceRecord> alliances)
        {
            PopulatePanel(alliances, true);
        }
    }

    private void SetHeader(string text)
    {
        if (listHeaderText != null)
        {
            listHeaderText.Text = text;
        }
    }
}
