using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>
/// The records page of the alliance window: members, power, age and the counters the server keeps, by category. While
/// shown it reloads the counters and power from the server every two minutes, and follows joins, departures and reloads.
/// </summary>
public sealed partial class AllianceRecordsPanel : ZorvikContentSubComponent
{
    public const float RefreshTickTime = 120f;

    /// <summary>The delay of a reload that is due already, or of a page that never reloaded.</summary>
    public const float DueReloadDelay = 0.5f;

    public const string MembersKey = "alliance_records_alliance_members";
    public const string PowerKey = "alliance_records_alliance_power";
    public const string AgeKey = "alliance_records_alliance_age";

    public static readonly IReadOnlyList<string> HeaderCounters = ["max_power"];

    public static readonly IReadOnlyList<string> SupportCounters =
        ["help_requests", "assist_units_sent", "caches_claimed", "alliance_members_helped", "alliance_items_donated"];

    public static readonly IReadOnlyList<string> WarCounters = ["rally_created", "player_victories", "npc_victories"];

    public static readonly IReadOnlyList<string> ChallengeCounters =
        ["challenge_position_1", "challenge_position_10", "challenge_position_25", "challenge_position_50", "challenge_position_100"];

    private const string ReloadCall = nameof(UpdateCounters);

    private AllianceContainer? awaitedContainer;
    private PlayerEvents? subscribedEvents;

    public Blueprint<AllianceRecordElement> recordElementBlueprint { get; set; } = AllianceRecordElement.Blueprint;

    public Blueprint<RecordsCatergoryContainer> recordCategoryBlueprint { get; set; } = RecordsCatergoryContainer.Blueprint;

    /// <summary>Where the header rows and the categories go.</summary>
    public RectTransform? scrollView { get; set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    public RecordsCatergoryContainer? supportContainer { get; private set; }

    public RecordsCatergoryContainer? warContainer { get; private set; }

    public RecordsCatergoryContainer? challengeContainer { get; private set; }

    /// <summary>Never filled; it goes with the others.</summary>
    public RecordsCatergoryContainer? capturableContainer { get; private set; }

    /// <summary>Every row made, in the order made.</summary>
    public List<AllianceRecordElement> spawnedRecordElements { get; } = [];

    public AllianceRecord? alliance { get; private set; }

    public long allianceUid { get; private set; }

    /// <summary>Server seconds when the next counter reload is due; 0 on a page that never reloaded.</summary>
    public long nextReloadTimestamp { get; private set; }

    /// <summary>The delay the last activation gave the first reload.</summary>
    public float scheduledReloadDelay { get; private set; }

    /// <summary>The alliance whose counters the page reloads when it is not the player's own; 0 for the player's.</summary>
    public long shownAllianceUid { get; private set; }

    /// <summary>
    /// Takes the window's details component and the alliance shown (0: the player's own) and, on a page already shown,
    /// asks the component for the alliance.
    /// </summary>
    public void Init(AllianceDetailsRequestComponent? details, long shownUid = 0)
    {
        detailsRequestComponent = details;
        shownAllianceUid = shownUid;
        if (SceneObject.ActiveInHierarchy && Enabled)
        {
            RequestAlliance();
        }
    }

    public void OnHasAlliance(AllianceRecord found) => HandleAllianceReceived(found);

    /// <summary>Keeps the alliance and fills the page from its cached member list, or from every list announced from now on.</summary>
    public void HandleAllianceReceived(AllianceRecord found)
    {
        ArgumentNullException.ThrowIfNull(found);
        if (IsDestroyed)
        {
            return;
        }

        alliance = found;
        allianceUid = found.GetUniqueId();
        AllianceUtils.RequestAllianceMembers(allianceUid, container =>
        {
            StopAwaitingMembers();
            awaitedContainer = container;
            container.MembersRetrieved += OnMembersRetrieved;
        }, members => PopulateRecords(found, members));
    }

    /// <summary>Every row made again: the header rows, then the support, war and challenge categories, each shaded from dark.</summary>
    public void PopulateRecords(AllianceRecord shown, List<Player>? members)
    {
        ArgumentNullException.ThrowIfNull(shown);
        DestroyRows();
        if (scrollView == null)
        {
            LogUtils.LogWarning("scrollView is not set on " + SceneObject.Name);
            return;
        }

        int row = 0;
        AddRow(scrollView, Text(MembersKey), MemberText(members?.Count ?? 0, shown), RecordElementType.Members, row++);
        AddRow(scrollView, Text(PowerKey), FormatUtils.LargeValueFormat(shown.NetworkPower), RecordElementType.Power, row++);
        AddRow(scrollView, Text(AgeKey), TimeUtils.GetTimeSince(shown.CreatedTime), RecordElementType.Counter, row++);
        foreach (string subtype in HeaderCounters)
        {
            AddCounterRow(scrollView, shown, subtype, row++);
        }

        supportContainer = FillCategory(supportContainer, "alliance_records_section_header_support", SupportCounters, shown);
        warContainer = FillCategory(warContainer, "alliance_records_section_header_war", WarCounters, shown);
        challengeContainer = FillCategory(challengeContainer, "alliance_records_section_header_challenges", ChallengeCounters, shown);
    }

    /// <summary>Everything built again from the alliance as the details component has it now.</summary>
    public void UpdateAll()
    {
        Clear();
        RequestAlliance();
    }

    /// <summary>The members row from the alliance's own count, which a join or departure moves before any list is fetched.</summary>
    public void UpdateMemberCount()
    {
        if (alliance != null && FindFirstElementOfType(RecordElementType.Members) is { } row)
        {
            row.SetValue(MemberText(alliance.NetworkMemberCount, alliance));
        }
    }

    public void UpdatePower()
    {
        if (alliance != null && FindFirstElementOfType(RecordElementType.Power) is { } row)
        {
            row.SetValue(FormatUtils.LargeValueFormat(alliance.NetworkPower));
        }
    }

    /// <summary>Asks the server for the alliance's counters and power; a reload that starts sets the next one two minutes on.</summary>
    public void UpdateCounters()
    {
        if (new AllianceLoadTask(AllianceLoadFieldType.Counters | AllianceLoadFieldType.Power, shownAllianceUid).Execute())
        {
            nextReloadTimestamp = TimerManager.GetServerTimeSeconds() + (long)RefreshTickTime;
        }
    }

    /// <summary>Destroys every row and the category containers.</summary>
    public void Clear()
    {
        DestroyRows();
        supportContainer = DestroyCategory(supportContainer);
        warContainer = DestroyCategory(warContainer);
        challengeContainer = DestroyCategory(challengeContainer);
        capturableContainer = DestroyCategory(capturableContainer);
    }

    public AllianceRecordElement? FindFirstElementOfType(RecordElementType type) => spawnedRecordElements.Find(row => row.ElementType == type);

    /// <summary>The delay of the first reload of an activation: what is left of the period, at least half a second.</summary>
    public static float FirstReloadDelay(long nextReload, long now)
    {
        long left = nextReload - now;
        return left < 1 ? DueReloadDelay : Math.Min(left, RefreshTickTime);
    }

    protected override void OnEnable()
    {
        if (detailsRequestComponent != null)
        {
            RequestAlliance();
        }

        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
        });
        scheduledReloadDelay = FirstReloadDelay(nextReloadTimestamp, TimerManager.GetServerTimeSeconds());
        InvokeRepeating(ReloadCall, UpdateCounters, scheduledReloadDelay, RefreshTickTime);
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        StopAwaitingMembers();
        Clear();
        CancelInvoke(ReloadCall);
    }

    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;

    private static string MemberText(int count, AllianceRecord shown) =>
        count.ToString(CultureInfo.CurrentCulture) + "/" + AllianceUtils.GetMaxMembers(shown).ToString(CultureInfo.CurrentCulture);

    private void RequestAlliance() => detailsRequestComponent?.RequestAlliance(null, OnHasAlliance);

    // Events of the player's alliance reach every page; one showing another alliance takes only that alliance's.
    private bool Shows(AllianceRecord? about) =>
        about == null || about.GetUniqueId() == (alliance?.GetUniqueId() ?? detailsRequestComponent?.AllianceUid ?? about.GetUniqueId());

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (IsDestroyed || !Shows(args.Alliance))
        {
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.MemberJoin or AllianceEventType.MemberKicked or AllianceEventType.MemberLeave:
                UpdateMemberCount();
                break;
            case AllianceEventType.LoadedFields when args is AllianceLoadEventArgs loaded:
                if (loaded.Updated.HasFlag(AllianceLoadFieldType.Counters))
                {
                    UpdateAll();
                }

                if (loaded.Updated.HasFlag(AllianceLoadFieldType.Power))
                {
                    UpdatePower();
                }

                break;
        }
    }

    private RecordsCatergoryContainer? FillCategory(RecordsCatergoryContainer? category, string titleKey, IReadOnlyList<string> subtypes, AllianceRecord shown)
    {
        if (category == null || category.IsDestroyed)
        {
            category = recordCategoryBlueprint.Instantiate(scrollView!.SceneObject);
            category.SceneObject.SetActive(true);
        }

        category.SetTitle(Text(titleKey));
        if (category.containerTransform is not { } rows)
        {
            LogUtils.LogWarning("containerTransform is not set on " + category.SceneObject.Name);
            return category;
        }

        for (int i = 0; i < subtypes.Count; i++)
        {
            AddCounterRow(rows, shown, subtypes[i], i);
        }

        return category;
    }

    // A counter the alliance lacks is added to it at 0; without a counter document the row names the subtype at 0.
    private void AddCounterRow(RectTransform parent, AllianceRecord shown, string subtype, int index)
    {
        if (shown.GetCounter(subtype) is { } counter)
        {
            Spawn(parent).Init(counter, index % 2 == 1);
        }
        else
        {
            AddRow(parent, subtype, "0", RecordElementType.Counter, index);
        }
    }

    private void AddRow(RectTransform parent, string title, string value, RecordElementType type, int index) =>
        Spawn(parent).Init(title, value, type, index % 2 == 1);

    private AllianceRecordElement Spawn(RectTransform parent)
    {
        AllianceRecordElement row = recordElementBlueprint.Instantiate(parent.SceneObject);
        row.SceneObject.SetActive(true);
        spawnedRecordElements.Add(row);
        return row;
    }

    private void DestroyRows()
    {
        foreach (AllianceRecordElement row in spawnedRecordElements)
        {
            row.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        spawnedRecordElements.Clear();
    }

    private static RecordsCatergoryContainer? DestroyCategory(RecordsCatergoryContainer? category)
    {
        if (category != null && !category.IsDestroyed)
        {
            category.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(category.SceneObject);
        }

        return null;
    }

    private void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        if (!IsDestroyed && alliance != null)
        {
            PopulateRecords(alliance, args.Value);
        }
    }

    private void StopAwaitingMembers()
    {
        if (awaitedContainer != null)
        {
            awaitedContainer.MembersRetrieved -= OnMembersRetrieved;
            awaitedContainer = null;
        }
    }
}
