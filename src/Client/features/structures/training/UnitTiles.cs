/*
 * Builds the object tree of one unit tile and stores its parts on a UnitComponent. Build only lays
 * the parts out: the portrait gets no picture here, the count has no value yet, and the lock
 * starts hidden.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The unit tile of the training screens: a framed portrait with the count along its foot and a lock over it while locked.</summary>
public static class UnitTiles
{
    public static readonly Vector2 TileSize = new(132f, 132f);

    public static readonly Blueprint<UnitComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Tile", Build);

    private static UnitComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        Button button = TrainingParts.ClickablePlate(root, TileSize, theme.Palette.Neutral);
        // The cast throws unless the root's transform is a RectTransform by this point.
        RectTransform rect = (RectTransform)root.Transform;

        // The inset of 36 keeps the portrait clear of the count label, which is 34 high.
        Image portrait = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(8f, 36f, 8f, 8f));
        portrait.RaycastTarget = false;
        Image lockedLook = UiObjects.Create<Image>("Locked", rect, image => image.RectTransform.Stretch());
        // Black at 55 percent opacity darkens the portrait but leaves it recognisable.
        lockedLook.Color = new Color(0f, 0f, 0f, 0.55f);
        // Neither image takes raycasts, so clicks on them are left to the tile's button.
        lockedLook.RaycastTarget = false;
        WindowParts.Text("Lock", lockedLook.RectTransform, LanguageContext.GetScriptText("locked_text", "Locked"), theme.BodyStyle(), TextAnchor.MiddleCenter).RectTransform.Stretch();
        lockedLook.SceneObject.SetActive(false);
        Zorvikar.Engine.Ui.Text.Label quantity = StructurePageParts.Line("Quantity", rect, theme.TextSizes.Caption, theme.Palette.Ink, TextAnchor.MiddleCenter);
        quantity.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 34f));

        UnitComponent tile = root.AddComponent<UnitComponent>();
        tile.portraitImage = portrait;
        tile.quantityText = quantity;
        tile.button = button;
        // The lock text is a child of this object, so switching the one object shows or hides
        // shade and text together.
        tile.lockedContainer = lockedLook.SceneObject;
        return tile;
    }
}
