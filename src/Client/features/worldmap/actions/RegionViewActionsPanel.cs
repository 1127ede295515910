using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// The action panel of a tile picked on another realm's region view: over a free cell one button, Relocate, that opens
/// the relocation window for the cell; any other tile, a march or a brakka shows nothing.
/// </summary>
public sealed class RegionViewActionsPanel : WorldMapBaseActionsPanel
{
    /// <summary>The panel on the HUD, made once and brought to the top; null, with an error, without a HUD.</summary>
    public static RegionViewActionsPanel? ShowOnHud() => BaseHud.ShowActionPanel(Blueprint);

    public const string NodeName = "Region View Actions Panel";

    /// <summary>A layer filling the HUD with a point placed over the selection and the button above it, where the world ring's first one stands.</summary>
    public static readonly Blueprint<RegionViewActionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(NodeName, Build);

    public WorldTileActionButton? relocateButton { get; set; }

    /// <summary>Takes the button away; it stays for the next selection.</summary>
    public override void ClearButtons()
    {
        buttons.Clear();
        if (relocateButton != null)
        {
            relocateButton.button?.OnClick.RemoveAllListeners();
            relocateButton.SceneObject.SetActive(false);
        }
    }

    protected override void OnTileSelectionChanged()
    {
        ClearButtons();
        if (selectedTile is not { } tile || relocateButton is not { } shown || !RealmRelocation.CanOfferAt(realmUid, tile))
        {
            return;
        }

        string? subtype = realmSubtype;
        long realm = realmUid;
        shown.SetAction(WorldTileActionType.Relocate);
        shown.SetInteractable(true);
        shown.SetLabel(TileActionLocalization.GetTileActionButtonText(WorldTileActionType.Relocate));
        if (shown.buttonIcon is { } icon)
        {
            SpriteResourceUtils.LoadWorldTileActionSprite(this, WorldTileActionType.Relocate, icon, Context.AssetTrackers);
        }

        shown.button?.OnClick.AddListener(() => RealmRelocation.Open(subtype, realm, tile));
        shown.SceneObject.SetActive(true);
        buttons.Add(shown);
        MoveToSelectedTile();
    }

    protected override void OnMarchSelectionChanged() => ClearButtons();

    protected override void OnBrakkaSelectionChanged() => ClearButtons();

    // The button keeps to its tile while the camera moves or zooms to it.
    protected override void LateUpdate()
    {
        if (buttons.Count > 0 && CoreWorldMapController.Instance?.GetCameraController() is IAdvancedCameraController camera && (camera.IsMoving() || camera.IsZooming()))
        {
            MoveToSelectedTile();
        }
    }

    private static RegionViewActionsPanel Build(SceneObject root)
    {
        RectTransform layer = root.EnsureRectTransform().Stretch();
        layer.Pivot = new Vector2(0.5f, 0.5f);
        RectTransform selection = ActionsPanelBlueprints.Point("Selection Container", layer);
        RectTransform ring = ActionsPanelBlueprints.Point("Buttons", selection);
        WorldTileActionButton button = WorldTileActionButton.Blueprint.Instantiate(ring.SceneObject);
        button.SceneObject.Name = "Relocate Button";
        button.Rect.AnchorMin = button.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        button.Rect.AnchoredPosition = WorldMapActionsPanel.RingPosition(0);
        button.SceneObject.SetActive(false);

        RegionViewActionsPanel panel = root.AddComponent<RegionViewActionsPanel>();
        panel.selectionContainerTransform = selection;
        panel.buttonContainerTransform = ring;
        panel.buttonBlueprint = WorldTileActionButton.Blueprint;
        panel.relocateButton = button;
        return panel;
    }
}
