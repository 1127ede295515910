/*
 * Fills a sidebar group with one row per march, or one empty row per free march slot. InitActive
 * and InitIdle store the player and the mode and then call Spawn; a march event clears the
 * recorded rows and calls Spawn again from that stored state. The subscription follows enabling
 * and disabling, not Init, so an event can arrive before a player is set.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Ui.Widgets.Hud;

/// <summary>The player's marches (active) or the free march slots (idle), rebuilt on every march event.</summary>
public partial class MarchGroupContainer : HUDGroupContainer
{
    public Player? player { get; private set; }

    public bool isForActive { get; private set; }

    public void InitActive(HudTimerGroup timerGroup, Player player, string title) => Init(timerGroup, player, title, true);

    public void InitIdle(HudTimerGroup timerGroup, Player player, string title) => Init(timerGroup, player, title, false);

    protected override void OnEnable() => PlayerEvents.HandlePlayerEvents(events =>
    {
        // Removing the handler first keeps it attached once, even if enabling runs twice in a row.
        events.MarchEvent -= OnMarchEvent;
        events.MarchEvent += OnMarchEvent;
    });

    protected override void OnDisable() => PlayerEvents.HandlePlayerEvents(events => events.MarchEvent -= OnMarchEvent);

    private void OnMarchEvent(object? sender, MarchEventArgs e)
    {
        if (IsDestroyed || player == null)
        {
            return;
        }

        // Spawn only adds rows, so without this step every event would show the marches again
        // below the old ones.
        EngineUtils.ClearSceneNodeList(spawnedComponents);
        Spawn();
    }

    private void Init(HudTimerGroup group, Player owner, string title, bool active)
    {
        timerGroup = group;
        player = owner;
        isForActive = active;
        SetTitle(title);
        SetHeaderBackgroundColour(active);
        Spawn();
    }

    private void Spawn()
    {
        if (player == null)
        {
            return;
        }

        if (isForActive)
        {
            foreach (March march in player.GetMarches())
            {
                SpawnMarchRow(march);
            }

            return;
        }

        // With a maximum of 5 and 2 marches there are 3 idle rows; at zero or below the loop makes
        // none.
        int free = SharedMarchUtils.GetMarchMaximum(player) - player.GetMarches().Count;
        for (int i = 0; i < free; i++)
        {
            SpawnMarchRow(null);
        }
    }

    private void SpawnMarchRow(March? march)
    {
        if (SpawnRow<HudExpandedMarchComponent>() is { } row)
        {
            row.Init(march);
            spawnedComponents.Add(row.SceneObject);
        }
    }
}
