/*
 * Shows a cell's coordinates on a button and acts on that cell when tapped. SetSelection stores
 * the cell and the mode, and GoToClicked reads them at the time of the tap, either opening the
 * coordinates menu or writing to the clipboard. Copying also raises a tooltip, held in
 * tooltipPanel so that further taps don't stack more of them and OnDisable can remove it. Init
 * should come before a tap, since the tooltip is shown with the context it sets.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>
/// A cell's coordinates as a small button: a tap either copies them, saying so once in a short tooltip, or opens the
/// coordinates menu, where the cell may be gone to.
/// </summary>
public sealed class WorldMapCoordinates : ZorvikContentSubComponent
{
    public const string CopiedKey = "world_coordinates_copied_msg";
    public const string CopiedFallback = "Coordinates copied";
    public const string CopyFormat = "[{0},{1}]";

    /// <summary>Long enough to read, short enough not to sit over the panel.</summary>
    public const float CopiedTimeout = 1f;

    public static readonly Blueprint<WorldMapCoordinates> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("World Map Coordinates", Build);

    public Label? coordsText { get; private set; }

    public Button? button { get; private set; }

    public long realmUid { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    /// <summary>
    /// Chooses what a tap does: true opens the coordinates menu, false copies.
    /// </summary>
    public bool showGotoButton { get; private set; }

    public TooltipPanel? tooltipPanel { get; private set; }

    public void Init(IPanelContext? panelContext) => SetContext(panelContext);

    public void SetSelection(long realm, int cellX, int cellY, bool showGoto)
    {
        (realmUid, x, y, showGotoButton) = (realm, cellX, cellY, showGoto);
        if (coordsText != null)
        {
            coordsText.Text = WorldMapBookmarkHeader.Coordinates(cellX, cellY);
        }
    }

    /// <summary>What the clipboard gets for a cell: the bracketed form a chat line turns into a link.</summary>
    public static string CopyText(int x, int y) => string.Format(System.Globalization.CultureInfo.InvariantCulture, CopyFormat, x, y);

    protected override void OnDisable()
    {
        if (tooltipPanel != null)
        {
            // The tooltip may already have gone after its timeout while the field still refers to
            // it, so it is destroyed only if alive. Without this step a tooltip could outlast the
            // button it belongs to.
            if (EngineObject.IsAlive(tooltipPanel))
            {
                EngineObject.Destroy(tooltipPanel.SceneObject);
            }

            tooltipPanel = null;
        }
    }

    private void GoToClicked()
    {
        if (showGotoButton)
        {
            if (WindowFactory.Instance?.GetCoordinatesMenuPanel() is { } result && result.contentPanel is WorldMapCoordinatesMenu menu)
            {
                // The menu gets its cell before it is shown. The return below applies even when no
                // menu is available, so this mode never touches the clipboard.
                menu.SetCoordinates(realmUid, x, y, true);
                ActivityManager.Show(result.window, PanelType.Popup, true);
            }

            return;
        }

        Clipboard.Text = CopyText(x, y);
        // A second tap while the tooltip is up writes the clipboard again but neither adds a
        // tooltip nor restarts the timeout.
        if (!EngineObject.IsAlive(tooltipPanel))
        {
            string message = LanguageContext.GetScriptLanguageEntry(CopiedKey, CopiedFallback) ?? CopiedFallback;
            tooltipPanel = TooltipPanel.ShowTooltip(context, message, null, Transform, TooltipOrientation.Top, 0, TooltipOptions.Default);
            tooltipPanel?.SetTooltipTimeout(CopiedTimeout);
        }
    }

    private static WorldMapCoordinates Build(SceneObject root)
    {
        RectTransform row = InfoParts.Row(root);
        WorldMapCoordinates coordinates = root.AddComponent<WorldMapCoordinates>();
        // The button starts without a caption; SetSelection writes the coordinates into its label.
        coordinates.button = WindowParts.Button(row, string.Empty, ButtonSkinType.Secondary, ButtonScaleType.Small, "Coordinates Button");
        coordinates.coordsText = coordinates.button.SceneObject.GetComponentInChildren<Label>(true);
        // The label takes no pointer hits, which leaves them to the button around it.
        coordinates.coordsText!.RaycastTarget = false;
        coordinates.button.OnClick.AddListener(coordinates.GoToClicked);
        return coordinates;
    }
}
