using System.Numerics;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.WorldMap.Actions;

public sealed partial class WorldMapActionsPanel
{
    public const string NodeName = "World Map Actions Panel";

    /// <summary>The ring's positions, filled clockwise from the top.</summary>
    public const int RingButtons = 8;

    /// <summary>
    /// Distance of the buttons' middles from the ring's centre, in canvas units: wide enough that a label of one long
    /// word ("Reinforce" under the headquarters' top button) ends short of the next button clockwise, which at 120 it
    /// ran under once the labels grew to a readable size.
    /// </summary>
    public const float RingRadius = 136f;

    /// <summary>
    /// The ring's buttons are drawn smaller than the shared round button, so that eight of them and the labels under
    /// them stand apart on the ring: a full-size button's label lies under its clockwise neighbour.
    /// </summary>
    public const float ButtonScale = 0.75f;

    /// <summary>
    /// How wide a button's label may stand, in the button's units, and end short of the next button on the ring, a
    /// place apart: what the buttons' middles lie apart across, less a button. "Send Resources" on one line ran under
    /// its neighbour.
    /// </summary>
    public static readonly float LabelRoom = 2f * ((RingRadius * MathF.Sin(2f * MathF.PI / RingButtons)) - (TileActionButton.ButtonSize * ButtonScale / 2f)) / ButtonScale;

    // The room on either side of a label on its plate, in the button's units.
    private const int LabelMargin = 5;

    /// <summary>
    /// How far right of the ring's centre the information panel starts: a short connector past the right-hand button,
    /// so that the panel over a city in the middle of the screen stays clear of the HUD's quest widget.
    /// </summary>
    public const float InfoOffsetX = RingRadius + (TileActionButton.ButtonSize * ButtonScale / 2f) + 4f;

    /// <summary>
    /// A layer filling the HUD with a point placed over the selection: the ring of eight buttons around it, and the
    /// connector bar and the information panel's place to its right.
    /// </summary>
    public static readonly Blueprint<WorldMapActionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(NodeName, Build);

    /// <summary>Where the ring's button at <paramref name="index"/> stands: clockwise from the top, evenly spaced.</summary>
    public static Vector2 RingPosition(int index)
    {
        float radians = index * 2f * MathF.PI / RingButtons;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * RingRadius;
    }

    private static WorldMapActionsPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform layer = root.EnsureRectTransform().Stretch();
        layer.Pivot = new Vector2(0.5f, 0.5f);
        RectTransform selection = ActionsPanelBlueprints.Point("Selection Container", layer);
        RectTransform ring = ActionsPanelBlueprints.Point("Buttons", selection);

        Image connector = UiObjects.Create<Image>("Info Connector", selection, image =>
        {
            image.Color = theme.Palette.Frame with { A = 0.9f };
            image.RaycastTarget = false;
            image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
            image.RectTransform.Pivot = new Vector2(0f, 0.5f);
            image.RectTransform.SizeDelta = new Vector2(InfoOffsetX - RingRadius - (TileActionButton.ButtonSize * ButtonScale / 2f), 6f);
            image.RectTransform.AnchoredPosition = new Vector2(RingRadius + (TileActionButton.ButtonSize * ButtonScale / 2f), 0f);
        });
        connector.SceneObject.SetActive(false);
        RectTransform info = ActionsPanelBlueprints.Point("Info", selection);
        info.AnchoredPosition = new Vector2(InfoOffsetX, 0f);
        RectTransform spinner = ActionsPanelBlueprints.Point("Spinner", info);

        WorldMapActionsPanel panel = root.AddComponent<WorldMapActionsPanel>();
        panel.selectionContainerTransform = selection;
        panel.buttonContainerTransform = ring;
        panel.buttonBlueprint = WorldTileActionButton.Blueprint;
        panel.infoWindowConnectorBar = connector.SceneObject;
        panel.infoTransform = info;
        panel.spinnerTransform = spinner;
        for (int i = 0; i < RingButtons; i++)
        {
            WorldTileActionButton button = WorldTileActionButton.Blueprint.Instantiate(ring.SceneObject);
            button.SceneObject.Name = "Radial Button " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Rect.AnchorMin = button.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
            button.Rect.AnchoredPosition = RingPosition(i);
            button.Rect.LocalScale = new Vector3(ButtonScale, ButtonScale, 1f);
            button.LabelRoom = LabelRoom;
            // A word of a broken caption ("Resources") stood a few units past the room on the shared button's margins.
            if (button.LabelPlate?.GetComponent<Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup>() is { } hug)
            {
                hug.Padding = new RectOffset(LabelMargin, LabelMargin, 2, 2);
            }

            panel.radialButtons.Add(button);
        }

        return panel;
    }
}
