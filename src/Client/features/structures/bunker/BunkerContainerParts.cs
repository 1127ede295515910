/*
 * Assembles the scene tree used by both bunker pages, with the container type as the one
 * difference. Build puts the container on the root, then a header row with fill and buttons, a
 * column for troop rows and a note for an empty list. It wires these parts into the container and
 * its header, which find them through those properties later.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The look both bunker pages share: the head with the bunker's fill and its two buttons, then the troop rows.</summary>
internal static class BunkerContainerParts
{
    public static Blueprint<T> Create<T>(string name)
        where T : BaseBunkerContainer, new() => Blueprint.Create(name, Build<T>);

    private static T Build<T>(SceneObject root)
        where T : BaseBunkerContainer, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch();
        TrainingParts.Column(root, 16f, false);
        T made = root.AddComponent<T>();
        BaseBunkerContainer page = made;

        RectTransform head = WindowParts.Row("Header", rect, 16f, TextAnchor.MiddleLeft);
        BunkerHeaderComponent header = head.SceneObject.AddComponent<BunkerHeaderComponent>();
        header.capacityValue = StructurePageParts.Line("Capacity Value", head, theme.TextSizes.Body, theme.Palette.Ink);
        Slider fill = StockWidgets.Slider(head, "Capacity");
        // The slider serves as a gauge of the bunker's fill, so the player must not drag it.
        fill.Interactable = false;
        LayoutElement fillSize = fill.SceneObject.AddComponent<LayoutElement>();
        fillSize.MinWidth = fillSize.PreferredWidth = 360f;
        fillSize.MinHeight = fillSize.PreferredHeight = 24f;
        header.capacitySlider = fill;
        // The header's Awake adds its click listeners to these two buttons, so both must be
        // assigned before it runs.
        header.maxButton = StructurePageParts.Button("Max Button", head, ButtonSkinType.Secondary);
        header.actionButton = StructurePageParts.Button("Action Button", head, ButtonSkinType.Positive);
        page.header = header;

        // ShowTroops instantiates its rows under this transform.
        page.scrollviewTransform = WindowParts.Column("Troops", rect, 12f);
        page.noTroopsContainer = StructurePageParts.Line("No Troops", rect, theme.TextSizes.Body, theme.Palette.MutedInk, TextAnchor.MiddleCenter).SceneObject;
        // Without a translation the key itself is shown.
        page.noTroopsContainer.GetComponent<Zorvikar.Engine.Ui.Text.Label>()!.Text =
            LanguageContext.GetScriptLanguageEntry(BaseBunkerContainer.NoTroopsText, BaseBunkerContainer.NoTroopsText) ?? BaseBunkerContainer.NoTroopsText;
        // Hidden until ShowTroops has counted the troops.
        page.noTroopsContainer.SetActive(false);
        return made;
    }
}
