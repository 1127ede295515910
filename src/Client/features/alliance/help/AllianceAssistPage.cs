using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>What a help row tells the page that holds it.</summary>
public interface IAssistAllyElementOwner
{
    void OnElementDestroyed(AllianceAssistAllyElement element);
}

/// <summary>
/// A page of help rows: a timer row or an item row per request, in the alliance's order, following the alliance's
/// events while the page is shown. Rows leave through <see cref="OnElementDestroyed"/>.
/// </summary>
public abstract class AllianceAssistPage : ZorvikContentSubComponent, IAssistAllyElementOwner
{
    public const string ItemSubtype = "item";

    public static readonly IReadOnlyList<string> StandardAssistSubtypes = ["structure", "research", "production_queue"];
    public static readonly IReadOnlyList<string> ItemAssistSubtypes = [ItemSubtype];
    public static readonly IReadOnlyList<string> AllAssistSubtypes = ["structure", "research", "production_queue", ItemSubtype];

    private PlayerEvents? subscribedEvents;

    /// <summary>Parent of the rows.</summary>
    public RectTransform? rowsTransform { get; set; }

    /// <summary>The line that stands in the list while no row is in it, so that an empty page still says why.</summary>
    public Label? emptyNote { get; set; }

    public Blueprint<AllianceAssistAllyElement>? assistPlayerBlueprint { get; set; }

    public Blueprint<AllianceAssistAllyElement>? assistItemBlueprint { get; set; }

    public bool showAssists { get; private set; }

    public bool showItems { get; private set; }

    /// <summary>The live rows in the order they were made.</summary>
    public List<AllianceAssistAllyElement> spawnedAssistObjects { get; } = [];

    /// <summary>The subtypes a page with these flags lists.</summary>
    public static IReadOnlyList<string> SubtypesFor(bool showAssists, bool showItems) => (showAssists, showItems) switch
    {
        (true, false) => StandardAssistSubtypes,
        (false, true) => ItemAssistSubtypes,
        (true, true) => AllAssistSubtypes,
        _ => [],
    };

    public IReadOnlyList<string> validAssistSubtypes => SubtypesFor(showAssists, showItems);

    public void Init(IPanelContext? panelContext, bool showAssists, bool showItems)
    {
        SetContext(panelContext);
        this.showAssists = showAssists;
        this.showItems = showItems;
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
        });
        Fill();
        UpdateEmptyNote();
    }

    public void OnElementDestroyed(AllianceAssistAllyElement element)
    {
        spawnedAssistObjects.Remove(element);
        UpdateEmptyNote();
    }

    /// <summary>The client text key of the page's empty note and the words used without a text for it.</summary>
    protected abstract (string Key, string Fallback) EmptyText { get; }

    /// <summary>Builds the rows from the alliance's list as it is now.</summary>
    protected abstract void Fill();

    protected abstract void HandleAllianceEvent(AllianceEventArgs args);

    /// <summary>Makes a row for the request: the item row for an item request, the timer row for every other.</summary>
    protected AllianceAssistAllyElement? AddAssist(AllianceHelpRequest? request)
    {
        if (request == null)
        {
            LogUtils.LogError("AllianceHelpRequest for assist is null");
            return null;
        }

        Blueprint<AllianceAssistAllyElement>? blueprint = request.Subtype == ItemSubtype ? assistItemBlueprint : assistPlayerBlueprint;
        if (blueprint == null || rowsTransform == null)
        {
            return null;
        }

        AllianceAssistAllyElement row = blueprint.Instantiate(rowsTransform.SceneObject);
        spawnedAssistObjects.Add(row);
        row.SceneObject.SetActive(true);
        row.Init(Context, request, this);
        UpdateEmptyNote();
        return row;
    }

    /// <summary>Destroys every row without telling the rows' owner, which is this page.</summary>
    protected void ClearRows()
    {
        foreach (AllianceAssistAllyElement row in spawnedAssistObjects)
        {
            row.DestroyQuietly();
        }

        spawnedAssistObjects.Clear();
    }

    /// <summary>Every live row, from the last to the first, looks at its request again.</summary>
    protected void UpdateAllRows()
    {
        for (int i = spawnedAssistObjects.Count - 1; i >= 0; i--)
        {
            if (i < spawnedAssistObjects.Count && spawnedAssistObjects[i] is { IsRemoved: false } row)
            {
                row.UpdateAssistProgress();
            }
        }
    }

    protected AllianceAssistAllyElement? RowOf(long requestId) => spawnedAssistObjects.Find(row => !row.IsRemoved && row.Assist?.Id == requestId);

    /// <summary>The empty note shows exactly while the page holds no row, the last one gone after its completion.</summary>
    protected void UpdateEmptyNote()
    {
        if (emptyNote == null || emptyNote.IsDestroyed)
        {
            return;
        }

        bool empty = !spawnedAssistObjects.Exists(row => !row.IsRemoved);
        if (empty)
        {
            (string key, string fallback) = EmptyText;
            emptyNote.SafeSetText(LanguageContext.GetScriptText(key, fallback));
        }

        emptyNote.SceneObject.SetActive(empty);
    }

    protected static bool TryGetAlliance(out Player player, out Data.Model.Alliances.Alliance alliance)
    {
        player = Player.GetCurrentPlayer()!;
        alliance = player?.NetworkAlliance!;
        if (player == null || !player.HasAlliance())
        {
            return false;
        }

        if (alliance == null)
        {
            LogUtils.LogWarning("Alliance is null");
            return false;
        }

        return true;
    }

    /// <summary>On leaving the alliance, or being removed from it, the windows of the activity close.</summary>
    protected static bool ClosesOn(AllianceEventType type)
    {
        if (type is AllianceEventType.Leave or AllianceEventType.Kicked)
        {
            ActivityManager.Close(true);
            return true;
        }

        return false;
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        ClearRows();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || args == null)
        {
            return;
        }

        HandleAllianceEvent(args);
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }
    }
}
