/*
 * Shows the first unit stack of a structure's collection queue beside a button that collects. The
 * blueprint builds the tile, text and button and wires the click. Init must then supply the
 * structure: it fills the tile and text from the queue and remembers the structure, which a click
 * hands to UnitCollection.Collect before the listeners are told.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The trained troops waiting in a collection queue: the first stack's tile and count, and the button that collects them.</summary>
public sealed class UnitCollectContainer : ZorvikContentSubComponent
{
    public const string CollectTroopsUpper = "collect_troops_upper";

    private Structure? structure;

    public static readonly Blueprint<UnitCollectContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Collect", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        UnitCollectContainer collect = root.AddComponent<UnitCollectContainer>();
        collect.unitComponent = UnitTiles.Blueprint.Instantiate(root);
        collect.unitComponent.SceneObject.SetActive(true);
        collect.unitInfo = StructurePageParts.Line("Unit Info", rect, theme.TextSizes.Body, theme.Palette.Ink);
        // The text takes the row's spare width, which pushes the button to the far end.
        collect.unitInfo.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;
        collect.collectButton = StructurePageParts.Button("Collect Button", rect, ButtonSkinType.Positive);
        collect.collectButton.SetText(LanguageContext.GetScriptLanguageEntry(CollectTroopsUpper, CollectTroopsUpper));
        // Wired once at build time; a click before Init does nothing, since no structure is set
        // yet.
        collect.collectButton.Button!.OnClick.AddListener(collect.OnCollectClicked);
        return collect;
    });

    /// <summary>
    /// Raised after each click once a structure is set. It does not prove that units were
    /// collected, because Collect reports no result.
    /// </summary>
    public event Action? OnUnitsCollected;

    public UnitComponent? unitComponent { get; set; }

    public Label? unitInfo { get; set; }

    public FlexibleUIButton? collectButton { get; set; }

    public void Init(IPanelContext? panelContext, Structure shown)
    {
        SetContext(panelContext);
        structure = shown;
        // A structure without a city of its own is looked up in the current home. With no queue, a
        // queue not marked for collection, or no first stack, the tile and text stay as they are;
        // the structure is already stored, so a click still reaches Collect, which makes its own
        // checks.
        if ((shown.City ?? Player.GetCurrentHome())?.GetProductionQueue(shown.ProductionQueue) is not { Collection: true } queue
            || queue.GetCollectionUnit() is not { } first)
        {
            return;
        }

        unitComponent?.Init(Context, new UnitModel(first));
        if (unitInfo != null)
        {
            unitInfo.Text = first.GetNameTranslation() + " x " + FormatUtils.LargeValueFormat(first.Quantity);
        }
    }

    private void OnCollectClicked()
    {
        if (structure != null)
        {
            UnitCollection.Collect(structure);
            OnUnitsCollected?.Invoke();
        }
    }
}
