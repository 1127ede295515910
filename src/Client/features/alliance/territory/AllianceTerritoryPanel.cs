using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>
/// The alliance's territory window: its headquarters and its territory season, in one of five states picked from
/// the headquarters node and the alliance's territory, following the node events the server pushes.
/// </summary>
public sealed partial class AllianceTerritoryPanel : ZorvikMultiContentPanel
{
    public const string NullAllianceError = "Trying to setup territory panel, but alliance is null";

    private PlayerEvents? subscribedEvents;

    public FirstBuildState? firstBuildState { get; private set; }

    public BuiltState? builtState { get; private set; }

    public DisconnectedState? disconnectedState { get; private set; }

    public DemolishingState? demolishingState { get; private set; }

    public NoHQState? noHqState { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>The page of the current opening; none until a state has made it.</summary>
    public AllianceTerritoryContentsPanel? ContentsPanel { get; private set; }

    public TerritoryState? CurrentTerritoryState => currentState as TerritoryState;

    /// <summary>Shows the state the headquarters calls for, and follows the node events from then on.</summary>
    public void Init(AllianceRecord? shown)
    {
        if (shown == null)
        {
            LogUtils.LogError(NullAllianceError);
            return;
        }

        alliance = shown;
        if (AllianceHQUtils.GetHQNode(shown) is { } hqNode)
        {
            if (hqNode.DemolitionCompleteTime - TimerManager.GetServerTimeSeconds() < 1)
            {
                InitBuiltState(shown, hqNode);
            }
            else
            {
                InitDemolishingState(shown, hqNode);
            }
        }
        else
        {
            ShowNodeless(shown);
        }

        Subscribe();
    }

    public void InitFirstBuildHQState(AllianceRecord? shown) => ShowState(firstBuildState, shown, null);

    public void InitBuiltState(AllianceRecord? shown, TerritoryNode? hqNode) => ShowState(builtState, shown, hqNode);

    public void InitDemolishingState(AllianceRecord? shown, TerritoryNode? hqNode) => ShowState(demolishingState, shown, hqNode);

    public void InitDisconnectedState(AllianceRecord? shown) => ShowState(disconnectedState, shown, null);

    public void InitNoHqState(AllianceRecord? shown) => ShowState(noHqState, shown, null);

    /// <summary>Makes the state current without animation; a state already current is entered again, so its panels are rebuilt.</summary>
    public void ShowState(TerritoryState? state, AllianceRecord? shown, TerritoryNode? hqNode)
    {
        if (state == null)
        {
            return;
        }

        state.Init(Context, shown, hqNode);
        SetCurrentState(state, false);
    }

    /// <summary>Makes the page from the blueprint under the window when the opening has none yet.</summary>
    public AllianceTerritoryContentsPanel? TryEnsureContentsPanelInstance(Blueprint<AllianceTerritoryContentsPanel>? blueprint)
    {
        if (EngineObject.IsAlive(ContentsPanel) || blueprint == null || SceneObject.IsDestroyed)
        {
            return EngineObject.IsAlive(ContentsPanel) ? ContentsPanel : null;
        }

        ContentsPanel = blueprint.Instantiate(SceneObject);
        ContentsPanel.Init(Context);
        ContentsPanel.SceneObject.SetActive(true);
        return ContentsPanel;
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        Init(alliance);
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    protected override void SetInitialState()
    {
        foreach (TerritoryState? state in new TerritoryState?[] { firstBuildState, builtState, disconnectedState, demolishingState, noHqState })
        {
            state?.SetParent(this);
        }
    }

    // The next opening builds a fresh page, so nothing of this one's shows through.
    protected override void OnDisable()
    {
        Unsubscribe();
        if (ContentsPanel is { } contents)
        {
            contents.SceneObject.SetActive(false);
            EngineObject.Destroy(contents.SceneObject);
        }

        ContentsPanel = null;
        base.OnDisable();
    }

    // Without a headquarters: a first build until the alliance holds territory, then a cut-off territory.
    private void ShowNodeless(AllianceRecord shown)
    {
        if (shown.Territory < 1)
        {
            InitFirstBuildHQState(shown);
        }
        else
        {
            InitDisconnectedState(shown);
        }
    }

    private void Subscribe()
    {
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.TerritoryNodeEvent += OnTerritoryNodeEvent;
        });
    }

    private void Unsubscribe()
    {
        if (subscribedEvents is { } events)
        {
            events.TerritoryNodeEvent -= OnTerritoryNodeEvent;
        }

        subscribedEvents = null;
    }

    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        if (SceneObject.IsDestroyed || alliance is not { } shown)
        {
            return;
        }

        switch (args.EventType)
        {
            case TerritoryNodeEventType.NodeBuilt:
                InitBuiltState(shown, AllianceHQUtils.GetHQNode(shown));
                break;
            case TerritoryNodeEventType.NodeDemolishStarted:
                InitDemolishingState(shown, AllianceHQUtils.GetHQNode(shown));
                break;
            case TerritoryNodeEventType.NodeDemolishComplete:
                ShowNodeless(shown);
                break;
            case TerritoryNodeEventType.NodeDestroyed when args.TargetUid == shown.GetUniqueId():
                ShowNodeless(shown);
                break;
        }
    }
}
