using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// The shared half of the world map's two action panels: the realm, tile, march or brakka the selection controller
/// handed over, the three handlers a panel answers them with, and where its buttons stand over the tile. An own march
/// interacting on a tapped tile is taken as the selection instead of the tile.
/// </summary>
public abstract class WorldMapBaseActionsPanel : BaseActionsPanel<WorldTileActionButton>
{
    private IPanelContext? context;

    public long realmUid { get; private set; }

    public string? realmSubtype { get; private set; }

    public March? selectedMarch { get; private set; }

    public WorldMapBrakka? selectedBrakka { get; private set; }

    /// <summary>The panel's context, with its own asset trackers; made on first use.</summary>
    public IPanelContext Context => context ??= EngineComponentContext.Create(this);

    public override HudState GetUseState() => HudState.WorldMap;

    public void SetTileSelection(string? subtype, long realm, RealmVector tile)
    {
        Store(subtype, realm, tile);
        selectedMarch = null;
        selectedBrakka = null;
        if (CoreWorldMapController.Instance?.MarchController?.GetMarchByDestination(tile.x, tile.y, MarchStage.Interacting) is { } interacting
            && interacting.March is { } march && Player.GetCurrentPlayer() is { } player && march.GetOwnerUid() == player.GetUniqueId())
        {
            SetMarchSelection(subtype, realm, tile, march);
            return;
        }

        OnTileSelectionChanged();
    }

    public void SetMarchSelection(string? subtype, long realm, RealmVector tile, March march)
    {
        Store(subtype, realm, tile);
        selectedMarch = march;
        selectedBrakka = null;
        OnMarchSelectionChanged();
    }

    public void SetBrakkaSelection(string? subtype, long realm, RealmVector tile, WorldMapBrakka brakka)
    {
        Store(subtype, realm, tile);
        selectedBrakka = brakka;
        selectedMarch = null;
        OnBrakkaSelectionChanged();
    }

    public override void ClearSelection()
    {
        base.ClearSelection();
        selectedMarch = null;
        selectedBrakka = null;
    }

    /// <summary>The button in use for the action; none when the selection does not offer it.</summary>
    public WorldTileActionButton? GetButton(WorldTileActionType action) => buttons.Find(button => button.action == action);

    /// <summary>Puts the panel's selection point over the selected tile's centre.</summary>
    public void MoveToSelectedTile()
    {
        if (selectedTile is { } tile && CoreWorldMapController.Instance?.GetWorldBuilder() is { } builder)
        {
            PlaceAt(builder.GetWorldPositionCenter(tile.x, tile.y));
        }
    }

    /// <summary>Puts the panel's selection point where the world cameras show the point.</summary>
    protected void PlaceAt(Vector3 world)
    {
        if (selectionContainerTransform != null && Transform.Parent is RectTransform parent
            && CameraManager.WorldToUIPosition(world, parent, CameraManager.GetWorldCameras(), null, out _, out Vector2 point))
        {
            selectionContainerTransform.AnchoredPosition = point;
        }
    }

    protected abstract void OnTileSelectionChanged();

    protected abstract void OnMarchSelectionChanged();

    protected abstract void OnBrakkaSelectionChanged();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        context = PanelContextUtils.CleanupContext(context, true);
    }

    private void Store(string? subtype, long realm, RealmVector tile)
    {
        realmSubtype = subtype;
        realmUid = realm;
        selectedTile = tile;
    }
}
