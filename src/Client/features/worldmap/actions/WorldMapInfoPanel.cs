using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// The plate beside the world map's ring that tells what the selection holds: a header row and a body of blocks
/// stacked by what is on the selected cell (a city, a location, a territory node, an empty sector), or the selected
/// march or brakka. Made once by the actions panel, emptied and refilled on every selection; while an owner's record
/// or the cell's contents are fetched, a spinner stands in its place.
/// </summary>
public sealed partial class WorldMapInfoPanel : Component
{
    public const string NodeName = "World Map Info Panel";
    /// <summary>
    /// Narrow enough that the plate, which starts past the ring's right-hand button, ends where it did before the ring
    /// was widened: left of the quest widget's toggle.
    /// </summary>
    public const float Width = 334f;
    public const float FadeSeconds = 0.5f;

    public static readonly Blueprint<WorldMapInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(NodeName, Build);

    private SceneObject? connector;
    private Transform? spinnerTransform;
    private SceneObject? spinner;
    private PlayerEvents? nodeEvents;

    // Every selection gets a new stamp; an answer fetched for an older one is dropped.
    private int selectionStamp;
    private int loadingStamp;

    public RectTransform? headerTransform { get; private set; }

    public RectTransform? containerTransform { get; private set; }

    public CanvasGroup? canvasGroup { get; private set; }

    public List<Component> headerComponents { get; } = [];

    public List<Component> containerComponents { get; } = [];

    public IPanelContext? context { get; private set; }

    public long realmUid { get; private set; }

    public string? realmSubtype { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    public March? selectedMarch { get; private set; }

    public WorldMapBrakka? selectedBrakka { get; private set; }

    /// <summary>The owner whose record is being fetched; 0 when none.</summary>
    public long loadingPlayerUid { get; private set; }

    public bool IsSpinnerShown => spinner != null && IsAlive(spinner) && spinner.ActiveSelf;

    public void SetParentLinks(SceneObject? connectorBar, Transform? spinnerParent)
    {
        connector = connectorBar;
        spinnerTransform = spinnerParent;
    }

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetTileSelection(IPanelContext? panelContext, long realm, string? subtype, int cellX, int cellY, March? march, WorldMapBrakka? brakka)
    {
        selectionStamp++;
        context = panelContext;
        (realmUid, realmSubtype, x, y) = (realm, subtype, cellX, cellY);
        selectedMarch = march;
        selectedBrakka = brakka;
    }

    public void AddHeaderComponent(Component component) => headerComponents.Add(component);

    public void AddContainerComponent(Component component)
    {
        if (containerComponents.Count == 0 && containerTransform != null && !containerTransform.SceneObject.ActiveSelf)
        {
            containerTransform.SceneObject.SetActive(true);
        }

        containerComponents.Add(component);
    }

    /// <summary>Destroys every block and hides the panel; answers still on their way for the last selection are dropped.</summary>
    public void Clear()
    {
        selectionStamp++;
        HideSpinner();
        foreach (Component component in headerComponents.Concat(containerComponents))
        {
            if (IsAlive(component))
            {
                Destroy(component.SceneObject);
            }
        }

        headerComponents.Clear();
        containerComponents.Clear();
        ResetState();
    }

    public void Show(bool animate)
    {
        if (connector != null && !connector.ActiveSelf)
        {
            connector.SetActive(true);
        }

        SceneObject.SetActive(true);
        if (canvasGroup == null)
        {
            return;
        }

        Tweens.Kill(canvasGroup);
        if (animate)
        {
            canvasGroup.Fade(1f, FadeSeconds).SetLink(SceneObject);
        }
        else
        {
            canvasGroup.Alpha = 1f;
        }
    }

    public void ShowSpinner()
    {
        if (spinner == null || !IsAlive(spinner))
        {
            Blueprint? blueprint = GlobalWindowFactory.Instance.contentLoadingPanelBlueprint ?? ContentLoadingPanel.Blueprint;
            spinner = blueprint.Instantiate((spinnerTransform ?? Transform).SceneObject);
        }

        spinner.SetActive(true);
    }

    public void HideSpinner()
    {
        if (spinner != null && IsAlive(spinner))
        {
            spinner.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        loadingPlayerUid = 0;
        Clear();
        UnsubscribeNodeEvents();
    }

    protected override void OnDestroy()
    {
        headerComponents.Clear();
        containerComponents.Clear();
        if (spinner != null && IsAlive(spinner))
        {
            Destroy(spinner);
        }
    }

    private void ResetState()
    {
        containerTransform?.SceneObject.SetActive(false);
        connector?.SetActive(false);
        if (canvasGroup != null)
        {
            Tweens.Kill(canvasGroup);
            canvasGroup.Alpha = 0f;
        }
    }

    private static WorldMapInfoPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(Width, 0f);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Frame with { A = 0.9f };
        background.RaycastTarget = false;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        // The panel can grow no wider and stay clear of the quest widget: a row whose caption's longest word and figure
        // need more than the sides leave stacks them (InfoParts.StackedPair), or it is laid over the right margin.
        column.Padding = new RectOffset(12, 12, 12, 12);
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        CanvasGroup group = root.AddComponent<CanvasGroup>();

        WorldMapInfoPanel panel = root.AddComponent<WorldMapInfoPanel>();
        panel.canvasGroup = group;
        panel.headerTransform = WindowParts.Row("Header", rect, 8f, TextAnchor.MiddleLeft);
        panel.containerTransform = WindowParts.Column("Container", rect, 8f);
        panel.containerTransform.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.containerTransform.SceneObject.SetActive(false);
        return panel;
    }
}
