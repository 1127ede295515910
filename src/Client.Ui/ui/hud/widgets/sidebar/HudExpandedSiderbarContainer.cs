/*
 * Fills the expanded sidebar with the group containers for the chosen button and lets other code
 * find rows in them. Init stores the button type, sets the title and calls SpawnComponents, which
 * clears the old nodes and instantiates new ones through Spawn; Spawn records each in the
 * components list. The lookups GetTimer, GetGroup and GetMarchGroupContainer search that same
 * list, so their results hold only until the next rebuild. While enabled, the panel listens to
 * five player events, and each handler rebuilds from the stored type, so Init has to come first
 * for the content to match a button.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>
/// The expanded sidebar: a header and the group containers of one sidebar button, rebuilt on every structure,
/// research, unit, production and hospital event while it is enabled.
/// </summary>
public partial class HudExpandedSiderbarContainer : Component
{
    public const string baseOperationsText = "base_operations_text";
    public const string fieldOperationsText = "field_operations_text";
    public const string ActiveTitle = "active_timer_header_text";
    public const string IdleTitle = "idle_timer_header_text";

    public Label? headerText { get; set; }

    public Button? headerInfoButton { get; set; }

    public Blueprint? timerGroupComponentBlueprint { get; set; }

    public Blueprint? marchGroupComponentBlueprint { get; set; }

    public Transform? componentContainerTranform { get; set; }

    public HudSidebarButtonType selectedSidebarButtonType { get; private set; }

    public HudSidebarButtonType SelectedSidebarButtonType => selectedSidebarButtonType;

    /// <summary>
    /// The group nodes in spawn order; Spawn adds to the list, ClearComponents hands it over for
    /// clearing, and GetGroup relies on the order.
    /// </summary>
    public List<SceneObject> components { get; } = [];

    /// <summary>
    /// BaseHud reads this to choose between opening and closing; starting as true makes a first
    /// button press take the opening branch.
    /// </summary>
    public bool Collapsed { get; set; } = true;

    public void Init(HudSidebarButtonType sidebarButtonType)
    {
        selectedSidebarButtonType = sidebarButtonType;
        SetHeader();
        SpawnComponents();
    }

    /// <summary>
    /// Button types without a title key leave the header as it was; a key with no language entry
    /// empties it.
    /// </summary>
    public void SetHeader()
    {
        string? key = selectedSidebarButtonType switch
        {
            HudSidebarButtonType.World => fieldOperationsText,
            HudSidebarButtonType.BaseOperations => baseOperationsText,
            _ => null,
        };
        if (key != null && headerText != null)
        {
            headerText.Text = LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
        }
    }

    public void SpawnComponents()
    {
        switch (selectedSidebarButtonType)
        {
            case HudSidebarButtonType.World:
                SpawnMarchComponents(HudSidebarButtonType.World);
                break;
            case HudSidebarButtonType.BaseOperations:
                SpawnBaseOperationsComponents(HudSidebarButtonType.BaseOperations);
                break;
            default:
                ClearComponents();
                break;
        }
    }

    /// <summary>An active group when any timer runs, always an idle group; both share one group and one snapshot.</summary>
    public void SpawnBaseOperationsComponents(HudSidebarButtonType sidebarButton)
    {
        ClearComponents();
        // Without a timer manager this is an empty array: no active group is made, and the idle
        // one is still built.
        ITimer[] timers = TimerManager.Instance()?.GetTimers() ?? [];
        var group = new HudTimerGroup(sidebarButton);
        // The length is tested first, so no node is spawned for nothing: with 0 timers there is
        // one container, with 3 there are two.
        if (timers.Length > 0 && Spawn<TimerGroupContainer>(timerGroupComponentBlueprint) is { } active)
        {
            active.InitActive(group, timers, ActiveTitle);
        }

        // Spawned after the active group, so GetGroup, which walks the list in order, meets the
        // active one first.
        Spawn<TimerGroupContainer>(timerGroupComponentBlueprint)?.InitIdle(group, timers, IdleTitle);
        // Lays the new groups out at once, instead of leaving their sizes to the next layout pass.
        if (componentContainerTranform is RectTransform rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    /// <summary>Without a player the old content stays.</summary>
    public void SpawnMarchComponents(HudSidebarButtonType sidebarButton)
    {
        // Tested before the clearing below, which would otherwise leave the panel empty with
        // nothing to refill it.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        ClearComponents();
        var group = new HudTimerGroup(sidebarButton);
        if (player.GetMarches().Count > 0)
        {
            Spawn<MarchGroupContainer>(marchGroupComponentBlueprint)?.InitActive(group, player, ActiveTitle);
        }

        Spawn<MarchGroupContainer>(marchGroupComponentBlueprint)?.InitIdle(group, player, IdleTitle);
    }

    public void ClearComponents() => EngineUtils.ClearSceneNodeList(components);

    /// <summary>The first row of the group that matches the subtype: upgrades by structure, research by research, training by unit; any march row.</summary>
    public HudExpandedBaseComponent? GetTimer(string subtype, TimerGroup timerGroupEnum)
    {
        // Only the container GetGroup returns is searched, so a row in a later container is not
        // found.
        if (GetGroup(timerGroupEnum) is not { } container || container.spawnedComponents.Count == 0)
        {
            return null;
        }

        foreach (SceneObject node in container.spawnedComponents)
        {
            if (!EngineObject.IsAlive(node))
            {
                continue;
            }

            if (timerGroupEnum == TimerGroup.Marches && node.GetComponent<HudExpandedMarchComponent>() is { } marchRow)
            {
                return marchRow;
            }

            if (node.GetComponent<HudExpandedTimerComponent>() is { } row && Matches(row.GetTimer(), subtype, timerGroupEnum))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The first group container whose group has a subgroup of that group; the active one when there is one.</summary>
    public HUDGroupContainer? GetGroup(TimerGroup timerGroupEnum)
    {
        foreach (SceneObject node in components)
        {
            if (!EngineObject.IsAlive(node))
            {
                continue;
            }

            // Marches live in their own container type; the other groups are looked for in timer
            // containers.
            HUDGroupContainer? container = timerGroupEnum == TimerGroup.Marches ? node.GetComponent<MarchGroupContainer>() : node.GetComponent<TimerGroupContainer>();
            // A container that has no group yet gives null here, which is not true, so it is
            // passed over.
            if (container?.GetHudTimerGroup()?.HasGroup(timerGroupEnum) == true)
            {
                return container;
            }
        }

        return null;
    }

    /// <summary>The first march group container; the argument is not used.</summary>
    public MarchGroupContainer? GetMarchGroupContainer(TimerGroup timerGroupEnum)
    {
        foreach (SceneObject node in components)
        {
            if (EngineObject.IsAlive(node) && node.GetComponent<MarchGroupContainer>() is { } container)
            {
                return container;
            }
        }

        return null;
    }

    /// <summary>
    /// Hands out the live list, not a copy, so a caller walking it must not trigger a rebuild
    /// meanwhile.
    /// </summary>
    public List<SceneObject> GetComponentsList() => components;

    /// <summary>Each node of the list that itself carries a timer row whose timer has completed has that row set idle.</summary>
    public void UpdateCompletedTimer()
    {
        foreach (SceneObject node in components)
        {
            if (EngineObject.IsAlive(node) && node.GetComponent<HudExpandedTimerComponent>() is { } row && row.GetTimer()?.IsCompleted() == true)
            {
                row.SetIdle();
            }
        }
    }

    protected override void OnEnable() => PlayerEvents.HandlePlayerEvents(events =>
    {
        // Removing a handler that is not there does nothing, so this keeps each event to one
        // subscription even if enabling runs twice.
        Unsubscribe(events);
        events.StructureEvent += OnStructureEvent;
        events.ResearchEvent += OnResearchEvent;
        events.UnitProductionEvent += OnUnitProductionEvent;
        events.UnitEvent += OnUnitEvent;
        events.HospitalEvent += OnHospitalEvent;
    });

    protected override void OnDisable() => PlayerEvents.HandlePlayerEvents(Unsubscribe);

    private void Unsubscribe(PlayerEvents events)
    {
        events.StructureEvent -= OnStructureEvent;
        events.ResearchEvent -= OnResearchEvent;
        events.UnitProductionEvent -= OnUnitProductionEvent;
        events.UnitEvent -= OnUnitEvent;
        events.HospitalEvent -= OnHospitalEvent;
    }

    /// <summary>
    /// Tells whether a row's timer works on the subtype. Training takes both a training type and a
    /// TroopTimer: for a TrainingVehicle timer on unit "scout", "scout" matches and "tank" does
    /// not.
    /// </summary>
    private static bool Matches(GameTimer? timer, string subtype, TimerGroup group)
    {
        if (timer == null)
        {
            return false;
        }

        var type = timer.GetTimerType();
        return group switch
        {
            TimerGroup.Construction => type == TimerType.Upgrade && Subtype(timer) == subtype,
            TimerGroup.Research => type == TimerType.Research && Subtype(timer) == subtype,
            TimerGroup.Training => type is TimerType.Training or TimerType.TrainingTroops
                    or TimerType.TrainingVehicle
                && timer is TroopTimer troops && troops.GetUnit()?.Subtype == subtype,
            _ => false,
        };
    }

    /// <summary>
    /// A timer that is not an UpgradeTimer gives null, which equals no real subtype, so research
    /// rows too match only through an UpgradeTimer.
    /// </summary>
    private static string? Subtype(GameTimer timer) =>
        (timer as UpgradeTimer)?.GetUpgradeable().Subtype;

    /// <summary>
    /// Gives null when the blueprint or the parent is missing or the node has no T; callers then
    /// skip their init call.
    /// </summary>
    private T? Spawn<T>(Blueprint? blueprint)
        where T : Component
    {
        if (blueprint == null || componentContainerTranform == null)
        {
            return null;
        }

        SceneObject node = blueprint.Instantiate(componentContainerTranform.SceneObject);
        node.SetActive(true);
        // Recorded before T is looked up, so a node without it is still cleared on the next
        // rebuild.
        components.Add(node);
        return node.GetComponent<T>();
    }

    private void OnStructureEvent(object? sender, StructureEventArgs e) => Rebuild();

    private void OnResearchEvent(object? sender, ResearchEventArgs e) => Rebuild();

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs e) => Rebuild();

    private void OnUnitEvent(object? sender, UnitEventArgs e) => Rebuild();

    private void OnHospitalEvent(object? sender, HospitalEventArgs e) => Rebuild();

    /// <summary>
    /// The event's content is ignored and the groups are made anew from the current state; the
    /// header stays, since the button type has not changed.
    /// </summary>
    private void Rebuild()
    {
        if (!IsDestroyed)
        {
            SpawnComponents();
        }
    }
}
