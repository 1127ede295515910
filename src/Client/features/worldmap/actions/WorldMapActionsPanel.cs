using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// The world map's radial menu: the actions the selected tile, march or brakka allows on a fixed ring of round
/// buttons, kept over the selection while the camera moves, with the information panel beside it. A button shows only
/// once its icon has loaded.
/// </summary>
public sealed partial class WorldMapActionsPanel : WorldMapBaseActionsPanel
{
    /// <summary>The panel on the HUD, made once and brought to the top; null, with an error, without a HUD.</summary>
    public static WorldMapActionsPanel? ShowOnHud() => BaseHud.ShowActionPanel(Blueprint);

    public const string NoRoomError = "Ran out of button positions! No room for action : {0}";
    public const float marchViewOffsetY = 90f;
    public const float brakkaViewOffsetY = 210f;
    public const string duplicateScoutHeader = "cannot_send_scout";
    public const string duplicateScoutBody = "duplicate_scout_warning";

    /// <summary>How far the ring rises from its resting place while it shows a list.</summary>
    public static readonly Vector3 ListOffset = new(0f, 30f, 0f);

    private Vector3? basePosition;
    private WorldMapInfoPanel? infoPanelInstance;

    /// <summary>The fixed ring positions, in the order actions fill them.</summary>
    public List<WorldTileActionButton> radialButtons { get; } = [];

    public SceneObject? infoWindowConnectorBar { get; set; }

    public RectTransform? infoTransform { get; set; }

    public Transform? spinnerTransform { get; set; }

    public float minimumZoomScaling { get; set; } = 0.8f;

    /// <summary>Raised at the end of every ring update; its buttons appear as their icons load.</summary>
    public event Action? ButtonsLoaded;

    /// <summary>The information panel beside the ring; none before the first show and after the panel is disabled.</summary>
    public WorldMapInfoPanel? InfoPanel => IsAlive(infoPanelInstance) ? infoPanelInstance : null;

    /// <summary>One entry of an action list.</summary>
    public readonly record struct ButtonResult(WorldTileActionType action, bool isInteractable = true);

    /// <summary>Fills the ring with the list in order; no list hides the ring, and entries past its last position are dropped with an error.</summary>
    public void UpdateButtons(List<ButtonResult>? tileActions)
    {
        ResetRadialButtons();
        if (tileActions == null)
        {
            buttonContainerTransform?.SceneObject.SetActive(false);
        }
        else
        {
            buttonContainerTransform?.SceneObject.SetActive(tileActions.Count > 0);
            for (int i = 0; i < tileActions.Count; i++)
            {
                ButtonResult entry = tileActions[i];
                if (i >= radialButtons.Count)
                {
                    LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoRoomError, entry.action));
                    break;
                }

                WorldTileActionButton button = radialButtons[i];
                button.button?.OnClick.AddListener(() => HandleAction(entry.action));
                SetButtonState(entry, button);
            }
        }

        basePosition ??= Vector3.Zero;
        Transform.LocalPosition = basePosition.Value + ListOffset;
        ButtonsLoaded?.Invoke();
    }

    /// <summary>Empties the buttons in use and takes their click listeners; the ring's buttons stay for the next list.</summary>
    public override void ClearButtons() => ResetRadialButtons();

    public void HideInfoPanel() => InfoPanel?.SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeEvents();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UnsubscribeEvents();
        AwaitGrid(false);
        DestroyInfoPanel();
        ShowHiddenCityName();
    }

    private void ResetRadialButtons()
    {
        buttons.Clear();
        foreach (WorldTileActionButton radial in radialButtons)
        {
            radial.button?.OnClick.RemoveAllListeners();
            radial.SceneObject.SetActive(false);
        }
    }

    private void SetButtonState(ButtonResult entry, WorldTileActionButton button)
    {
        button.SetAction(entry.action);
        button.SetInteractable(entry.isInteractable);
        button.SetLabel(TileActionLocalization.GetTileActionButtonText(entry.action));
        buttons.Add(button);
        if (button.buttonIcon is not { } icon)
        {
            return;
        }

        icon.Enabled = false;
        if (entry.action == WorldTileActionType.Gather && GatheredCurrency() is { } currency)
        {
            SpriteResourceUtils.LoadCurrencySprite(this, currency, result => OnIconLoaded(button, entry.action, result, true), Context.AssetTrackers);
            return;
        }

        SpriteResourceUtils.LoadWorldTileActionSprite(this, entry.action, result => OnIconLoaded(button, entry.action, result, false),
            _ => OnIconFailed(button), Context.AssetTrackers);
    }

    // A load that answers after the ring was filled again belongs to the old list and is dropped.
    private void OnIconLoaded(WorldTileActionButton button, WorldTileActionType action, AddressableResult<Sprite> result, bool anySuccess)
    {
        if (!IsAlive(button) || button.action != action || !buttons.Contains(button) || button.buttonIcon is not { } icon)
        {
            return;
        }

        if (!anySuccess && result.Asset == null)
        {
            icon.Enabled = false;
            return;
        }

        icon.Sprite = result.Asset;
        icon.Enabled = true;
        button.SceneObject.SetActive(true);
    }

    private static void OnIconFailed(WorldTileActionButton button)
    {
        if (IsAlive(button) && button.buttonIcon is { } icon)
        {
            icon.Enabled = false;
        }
    }

    private string? GatheredCurrency() =>
        selectedTile is { } tile && SharedWorldMapUtils.GetRealmCache(realmUid)?.GetGridDataFromTile(tile.x, tile.y)?.GetLocationAt(tile.x, tile.y)
            ?.GetGeneratingCurrency()?.Subtype is { } subtype ? subtype : null;
}
