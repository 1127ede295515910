/*
 * Shows the player's alliance pacts and keeps them current. Init asks the details component for
 * the alliance, and the answer is stored and passed on to PopulatePacts, which builds the section
 * and its rows. While enabled, the panel listens for alliance events and refills from the stored
 * record without a new request. Disabling it unsubscribes and destroys the section and rows but
 * keeps the alliance. The details component must therefore be set before Init, as
 * AlliancePactsState does.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>
/// The pacts of the player's alliance, one row each in list order under one section, rebuilt whenever a pact is
/// made or ended while the list is up; the info button explains pacts.
/// </summary>
public sealed partial class AlliancePactPanel : ZorvikContentPanel
{
    public const string alliancePactsTitle = "alliance_pacts_title";
    public const string NonAggressionPactsTitle = "alliance_non_aggression_pacts_title";

    private readonly List<AlliancePactElement> listElements = [];
    /// <summary>
    /// The events object the handler was attached to, kept so that OnDisable detaches from that
    /// same object; null while not subscribed.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public RectTransform? pactContentTransform { get; set; }

    public Blueprint<AlliancePactSectionContainer>? containerBlueprint { get; set; }

    public Blueprint<AlliancePactElement>? pactElementBlueprint { get; set; }

    public Button? infoButton { get; set; }

    public AlliancePactSectionContainer? pactsContainerInstance { get; private set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>The rows made by the last fill, in list order.</summary>
    public IReadOnlyList<AlliancePactElement> ListElements => listElements;

    /// <summary>
    /// Without a details component nothing is requested and the list stays empty.
    /// </summary>
    public void Init() => detailsRequestComponent?.RequestAlliance(null, OnAllianceReceived);

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(alliancePactsTitle, "Pacts")!, false);

    /// <summary>The pacts page always shows the player's own alliance.</summary>
    public bool IsViewingOwnAlliance() =>
        alliance != null && Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.GetAllianceUid() == alliance.GetUniqueId();

    /// <summary>Builds the section and one row per pact; nothing until the alliance is known.</summary>
    public void PopulatePacts()
    {
        if (alliance is not { } shown)
        {
            return;
        }

        // A refill starts from nothing, otherwise a second call would add a second section below
        // the first.
        Cleanup();
        if (containerBlueprint == null || pactContentTransform == null)
        {
            LogUtils.LogWarning("AlliancePactPanel is missing its section blueprint or content transform");
            return;
        }

        pactsContainerInstance = containerBlueprint.Instantiate(pactContentTransform.SceneObject);
        pactsContainerInstance.SceneObject.SetActive(true);
        if (pactsContainerInstance.headerText is { } header)
        {
            header.Text = LanguageContext.GetScriptText(NonAggressionPactsTitle, "Non-aggression pacts")!;
        }

        // Without a row blueprint or a parent for rows, the section stays up with its header
        // alone. An alliance without pacts ends up looking the same, as the loop then adds
        // nothing.
        if (pactElementBlueprint == null || pactsContainerInstance.contentTransform is not { } rows)
        {
            return;
        }

        // Worked out once before the loop, since the answer is the same for each row of this fill.
        bool own = IsViewingOwnAlliance();
        foreach (NapAlliance pact in shown.GetNapAlliances())
        {
            AlliancePactElement row = pactElementBlueprint.Instantiate(rows.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, pact, own);
            // The count is read before the row is added, so it is the row's own index: 0 % 2 gives
            // dark for the first row, 1 % 2 light for the second, 2 % 2 dark again.
            row.SetColor(listElements.Count % 2 == 1);
            listElements.Add(row);
        }
    }

    public void Cleanup()
    {
        // The rows go before the section, because they are children of its content node.
        PactRows.DestroyAll(listElements);
        if (pactsContainerInstance != null)
        {
            pactsContainerInstance.SceneObject.SetActive(false);
            pactsContainerInstance = EngineUtils.SafeDestroy(pactsContainerInstance);
        }
    }

    private void OnAllianceReceived(AllianceRecord received)
    {
        // The answer can arrive after the page was dropped, when there is no node left to fill.
        if (IsDestroyed)
        {
            return;
        }

        alliance = received;
        PopulatePacts();
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        // The pattern "is A or B" binds as one test, so the destroyed check covers both event
        // types. Null args match neither. The refill reads the stored alliance, so it relies on
        // that record already holding the change when the event is raised.
        if (!IsDestroyed && args?.EventType is AllianceEventType.NapAdded or AllianceEventType.NapRemoved)
        {
            PopulatePacts();
        }
    }

    private void OnInfoClick()
    {
        if (WindowFactory.Instance?.GetAllianceAboutPactsWindow() is { } window)
        {
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        infoButton?.OnClick.AddListener(OnInfoClick);
    }

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            // Removing first keeps the handler attached once even if this callback runs again for
            // the same events object; removing a handler that is not attached does nothing.
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
        });
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        Cleanup();
    }

    protected override void OnDestroy()
    {
        infoButton?.OnClick.RemoveListener(OnInfoClick);
        base.OnDestroy();
    }
}
