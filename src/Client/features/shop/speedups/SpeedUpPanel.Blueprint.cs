/*
 * Builds the speed-up window's object tree in code and wires the parts into the fields that
 * SpeedUpPanel and SpeedUpObjectComponent read. Build lays out an empty header holder above a
 * scrolling list. It only hands over HeaderBlueprint; SpeedUpPanel.Init instantiates that under
 * the holder the first time and reuses the header for later jobs.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

public partial class SpeedUpPanel
{
    /// <summary>The content key the window factory makes the speed-up window's panel from.</summary>
    public const string ContentKey = "SpeedUpPanel";

    /// <summary>The job's header over the list of the instant row and the speed-up rows, which scrolls when it runs past the window.</summary>
    public static readonly Blueprint<SpeedUpPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>The job's picture beside its description, the time it has left and its progress bar.</summary>
    public static readonly Blueprint<SpeedUpObjectComponent> HeaderBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Speed Up Header", BuildHeader);

    private static SpeedUpPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        SpeedUpPanel panel = root.AddComponent<SpeedUpPanel>();
        panel.headerParent = WindowParts.Column("Header", rect, 6f).SceneObject;
        panel.headerBlueprintReference = HeaderBlueprint;
        RectTransform view = WindowParts.ScrollList(rect, "Speed Ups", UiTheme.Default, out RectTransform list, newestOnTop: false);
        // The list takes the height the header leaves over.
        view.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        SpeedUpContainer container = list.SceneObject.AddComponent<SpeedUpContainer>();
        // The container sits on the list object itself, so its content parent is its own object.
        container.contentTransform = list.SceneObject;
        panel.speedUpContainer = container;
        return panel;
    }

    private static SpeedUpObjectComponent BuildHeader(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        SpeedUpObjectComponent header = root.AddComponent<SpeedUpObjectComponent>();
        RectTransform line = WindowParts.Row("Job", rect, 12f, TextAnchor.MiddleLeft);
        header.speedupIcon = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Icon", line, image =>
        {
            LayoutElement size = image.SceneObject.AddComponent<LayoutElement>();
            // Equal minimum and preferred sizes keep a long description from squeezing the icon
            // below 64.
            size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = 64f;
            image.PreserveAspect = true;
            // Starts hidden because it has no sprite yet; SetDetails enables it once a picture is
            // chosen.
            image.Enabled = false;
        });
        header.statusText = WindowParts.Message(line, string.Empty, TextAnchor.MiddleLeft);
        // The description takes the width left beside the icon.
        header.statusText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // Parented to the column, not the row, so the time stands below the icon and description.
        header.remainingText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        // The bar's range and value come later, from RefreshDetails.
        header.timerComponent = SidebarParts.Bar(rect, UiTheme.Default, 18f);
        return header;
    }
}
