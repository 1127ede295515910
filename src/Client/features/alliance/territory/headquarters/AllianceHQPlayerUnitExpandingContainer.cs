/*
 * Shows one owner's unit group as a row that folds open into unit tiles. Init stores the group,
 * writes the summary and leaves the row folded; SetExpanded then builds the tiles from that group
 * on opening and destroys them on folding, so a closed row holds none. The expand button flips
 * this state, while the recall button only sends a task and leaves the row itself unchanged. The
 * row is a snapshot: changed troops show in the summary after another Init.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// One member's troops in the headquarters: avatar, name, count and power, expanding into a tile per unit; the
/// player's own row can call its troops back.
/// </summary>
public sealed class AllianceHQPlayerUnitExpandingContainer : ZorvikContentSubComponent
{
    public const string RecallKey = "alliance_hq_recall";
    public const string RecallFailed = "Unable to recall units from the alliance headquarters";

    public static readonly Blueprint<AllianceHQPlayerUnitExpandingContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("HQ Player Units", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 12, 8, 8f);
        AllianceHQPlayerUnitExpandingContainer container = root.AddComponent<AllianceHQPlayerUnitExpandingContainer>();
        container.frameImage = root.AddComponent<Image>();
        // The same shade that SetExpanded gives a folded row, so the row looks right even when no
        // palette can be had later.
        container.frameImage.Color = UIColorPalette.Default.ocean._50.color;
        RectTransform head = WindowParts.Row("Head", rect, 16f, TextAnchor.MiddleLeft);
        container.avatarComponent = PlayerAvatarComponent.Create(72f).Instantiate(head.SceneObject);
        container.avatarComponent.SceneObject.SetActive(true);
        container.nameText = HQParts.Line("Name", head, 230f, title: true);
        container.unitCountText = HQParts.Line("Unit Count", head, 90f);
        container.unitPowerText = HQParts.Line("Unit Power", head, 90f);
        container.recallButton = WindowParts.Button(head, HQParts.Text(RecallKey), ButtonSkinType.Secondary, ButtonScaleType.Small, "Recall Button");
        container.expandButton = WindowParts.Button(head, "+", ButtonSkinType.Secondary, ButtonScaleType.Small, "Expand Button");
        container.contentTransform = WindowParts.Row("Units", rect, 8f, TextAnchor.MiddleLeft);
        // The container, the transform and the gradient all belong to the one "Units" object, so
        // hiding that object hides the tiles and their backdrop together.
        container.contentContainer = container.contentTransform.SceneObject;
        container.gradientImage = container.contentTransform.SceneObject.AddComponent<Image>();
        container.gradientImage.Color = UIColorPalette.Default.steel._30.color with { A = 0.35f };
        container.gradientImage.RaycastTarget = false;
        return container;
    });

    public Button? expandButton { get; private set; }

    public Button? recallButton { get; private set; }

    /// <summary>
    /// Can be replaced by a caller; a new blueprint is used from the next time the tiles are built.
    /// </summary>
    public Blueprint<UnitComponent> unitComponentBlueprint { get; set; } = UnitTiles.Blueprint;

    public SceneObject? contentContainer { get; private set; }

    public RectTransform? contentTransform { get; private set; }

    public Image? gradientImage { get; private set; }

    public Image? frameImage { get; private set; }

    public PlayerAvatarComponent? avatarComponent { get; private set; }

    public Label? nameText { get; private set; }

    public Label? unitCountText { get; private set; }

    public Label? unitPowerText { get; private set; }

    public UnitGroup? group { get; private set; }

    public bool isExpanded { get; private set; }

    /// <summary>
    /// The tiles now standing in the row, owned by this component: SetExpanded fills the list, and
    /// DestroyTiles destroys its entries and empties it.
    /// </summary>
    public List<UnitComponent> spawnedElements { get; } = [];

    /// <summary>
    /// Reads 0 until Init has given the row a group.
    /// </summary>
    public long OwnerUid => group?.Owner ?? 0;

    public void Init(IPanelContext? panelContext, UnitGroup shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        SetContext(panelContext);
        group = shown;
        // Tiles of the group shown before are dropped, since the row can be given another owner's
        // troops.
        DestroyTiles();
        avatarComponent?.Init(Context, new UnitGroupModel(shown), AvatarDisplayType.None);
        if (nameText != null)
        {
            nameText.Text = Player.GetDisplayName(shown.Owner);
        }

        if (unitCountText != null)
        {
            unitCountText.Text = FormatUtils.LargeValueFormat(SharedUnitUtils.GetUnitCount(shown));
        }

        if (unitPowerText != null)
        {
            unitPowerText.Text = FormatUtils.LargeValueFormat(SharedUnitUtils.GetUnitPower(shown));
        }

        // The button shows just on the current player's own row. Without a current player the
        // comparison is with null, which is false, so the button is hidden.
        recallButton?.SceneObject.SetActive(shown.Owner == Player.GetCurrentPlayer()?.GetUniqueId());
        // Comes last because it resets colours and visibility for the new group; a row that was
        // open is folded by a new Init.
        SetExpanded(false);
    }

    public void SetExpanded(bool expanded)
    {
        isExpanded = expanded;
        contentContainer?.SetActive(expanded);
        gradientImage?.SceneObject.SetActive(expanded);
        UIColorPalette? palette = ColorUtils.GetPalette();
        // Without a palette the colours stay as they are, but the row still opens and folds.
        if (palette != null)
        {
            if (frameImage != null)
            {
                frameImage.Color = (expanded ? palette.steel._30 : palette.ocean._50).color;
            }

            if (nameText != null)
            {
                nameText.Color = (expanded ? palette.steel._95 : palette.ocean._95).color;
            }
        }

        // The old tiles go before the early return as well as before a rebuild, so folding leaves
        // none behind and opening an already open row does not double them.
        DestroyTiles();
        if (!expanded || group == null || contentTransform == null)
        {
            return;
        }

        foreach (Unit? unit in group.GetUnits())
        {
            // Empty places in the group get no tile, so there can be fewer tiles than entries.
            if (unit == null)
            {
                continue;
            }

            UnitComponent tile = unitComponentBlueprint.Instantiate(contentTransform.SceneObject);
            // The tile is filled while its owner still has to activate it, so it appears with its
            // unit already set.
            tile.Init(Context, new UnitModel(unit));
            tile.SceneObject.SetActive(true);
            spawnedElements.Add(tile);
        }
    }

    public void OnExpandButtonClick()
    {
        SetExpanded(!isExpanded);
        // The sound is optional: without the service the row still opens and folds.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>All of the player's troops called back; the list follows the recall that the task raises at once.</summary>
    public void OnRecallButtonClick()
    {
        // The uid falls back to 0 when there is no player, alliance or headquarters; the task is
        // still run, and its result decides what follows.
        long node = Zorvikar.Client.Data.Model.Alliances.AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()?.NetworkAlliance)?.UniqueId ?? 0;
        // A refusal is logged and ends here, so the confirming sound is heard only for a recall
        // that was accepted.
        if (!new AllianceRemoveNodeUnitsTask(node).Execute())
        {
            LogUtils.LogError(RecallFailed);
            return;
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    protected override void Awake()
    {
        base.Awake();
        // The buttons must be assigned by the time this runs: for a missing one the listener is
        // silently skipped.
        expandButton?.OnClick.AddListener(OnExpandButtonClick);
        recallButton?.OnClick.AddListener(OnRecallButtonClick);
    }

    private void DestroyTiles()
    {
        foreach (UnitComponent tile in spawnedElements)
        {
            // Hidden before it is destroyed, so that the tile leaves the row at once even if the
            // engine carries out the destruction later.
            tile.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(tile.SceneObject);
        }

        // Cleared after the loop, because changing a list while it is being enumerated throws.
        spawnedElements.Clear();
    }
}
