using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Gauges;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The hospital window: the recovery centres' fill, their wounded troops to choose from, and what the chosen take to
/// heal, with the heal buttons.
/// </summary>
public sealed class HospitalPanel : ZorvikContentPanel, IBackgroundImageLoader
{
    /// <summary>The content key the window factory makes the hospital window's panel from.</summary>
    public const string ContentKey = "HospitalPanel";

    /// <summary>The panels atlas, which holds the hospital window's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "hospital_background";

    public const string HealUnitsHeader = "heal_units_header";
    public const string TotalCapacity = "hospital_total_capacity";

    public static readonly Blueprint<HospitalPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public UnitStoredComponent? capacityComponent { get; set; }

    public InjuredUnitsContainer? injuredUnitsContainer { get; set; }

    public HealingInfoComponent? healingInfoComponent { get; set; }

    public HealingQueueInfoComponent? healingQueueComponent { get; set; }

    /// <summary>Opens the recovery centres' capacity by level.</summary>
    public FlexibleUIButton? infoButton { get; set; }

    public RectTransform? content { get; set; }

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    public static bool Open()
    {
        if (WindowFactory.Instance?.GetHospitalWindow() is not { } window || window.GetContentPanel<HospitalPanel>() is not { } panel)
        {
            return false;
        }

        panel.InitPanel();
        ActivityManager.Show(window, true);
        return true;
    }

    // The window stands on its own picture: over the faint tint, the city's labels read through the page's words.
    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    public override void SetHeader() => GetWindow()?.SetHeaderText(Script(HealUnitsHeader), false);

    public void InitPanel()
    {
        if (injuredUnitsContainer == null || healingInfoComponent == null)
        {
            return;
        }

        healingQueueComponent?.Init(Context);
        injuredUnitsContainer.TroopSelectionChanged -= healingInfoComponent.Refresh;
        injuredUnitsContainer.Init(Context);
        injuredUnitsContainer.TroopSelectionChanged += healingInfoComponent.Refresh;
        SetCapacity();
        healingInfoComponent.HealingStarted -= OnHealingStarted;
        healingInfoComponent.ClearButtonClicked -= injuredUnitsContainer.SetAllSelectionsZero;
        healingInfoComponent.Init(Context, injuredUnitsContainer);
        healingInfoComponent.HealingStarted += OnHealingStarted;
        healingInfoComponent.ClearButtonClicked += injuredUnitsContainer.SetAllSelectionsZero;
        Relayout();
    }

    // Rows come and go with every heal; the page is laid out again at once so that they stand where they are clicked.
    private void Relayout()
    {
        if (content != null)
        {
            Zorvikar.Engine.Ui.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
    }

    // The gauge counts what is chosen when the page opens or after a heal, not each change of the choice.
    private void SetCapacity() =>
        capacityComponent?.Init(Script(TotalCapacity), injuredUnitsContainer?.GetSelectionQuantity() ?? 0,
            UnitCapacityComponent.Capacity(Zorvikar.Client.Data.Model.Converters.StructureType.RecoveryCenter, Zorvikar.Client.Data.Model.Converters.StructureType.RecoveryBay));

    private void OnHealingStarted()
    {
        injuredUnitsContainer?.RefreshUnits();
        healingQueueComponent?.Init(Context);
        SetCapacity();
        Relayout();
    }

    private void OnInfoClick()
    {
        if (WindowFactory.Instance?.GetRecoveryCapacityInfoPopup() is { } window && window.GetContentPanel<RecoveryCapacityInfoPopup>() is { } popup)
        {
            popup.Init();
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static HospitalPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        RectTransform content = UiObjects.Create("Content", rect, made => made.Stretch(24f, 24f, 24f, 24f));
        TrainingParts.Column(content.SceneObject, 16f, false);
        HospitalPanel panel = root.AddComponent<HospitalPanel>();
        panel.content = content;
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        // Copies of a blueprint start inactive, and a layout passes over inactive children: each part is woken here,
        // or it would sit at the window's centre at its default size.
        RectTransform top = WindowParts.Row("Capacity", content, 16f);
        panel.capacityComponent = Active(StructureInfoParts.UnitGauge.Instantiate(top.SceneObject));
        Zorvikar.Engine.Ui.Layout.LayoutElement gaugeSize = panel.capacityComponent.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>();
        gaugeSize.MinWidth = gaugeSize.PreferredWidth = 480f;
        // The page's one gauge, wide enough for its words at the caption's size: at the smallest size its title and
        // count read as fine print beside the window's other lines.
        foreach (Zorvikar.Engine.Ui.Text.RichLabel? line in new[] { panel.capacityComponent.totalText, panel.capacityComponent.unitQuantityText })
        {
            if (line != null)
            {
                line.FontSize = UiTheme.Default.TextSizes.Caption;
            }
        }
        panel.infoButton = UnitTrainingComponent.Square("Info Button", "?", top, ButtonSkinType.ActionSquare);
        panel.infoButton.Button!.OnClick.AddListener(panel.OnInfoClick);
        panel.injuredUnitsContainer = Active(InjuredUnitsContainer.Blueprint.Instantiate(content.SceneObject));
        panel.healingInfoComponent = Active(HealingInfoComponent.Blueprint.Instantiate(content.SceneObject));
        panel.healingQueueComponent = Active(HealingQueueInfoComponent.Blueprint.Instantiate(content.SceneObject));
        return panel;
    }

    private static T Active<T>(T part)
        where T : Component
    {
        part.SceneObject.SetActive(true);
        return part;
    }
}
