/*
 * Builds the scene objects of a unit tile and wires them into a UnitComponent, which fills them
 * when its Init is given a model. The root carries the plate, the button and the component;
 * portrait, lock and count are its children. No tier parts are wired, so a tile made here shows no
 * tier even though the models enable it.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>
/// The unit tile of the training screens, which the troop lists of every other screen show too: a framed portrait with the
/// count along its foot and a lock over it while locked.
/// </summary>
public static class UnitTiles
{
    /// <summary>
    /// Keep this above Blueprint: static fields are initialised in textual order, and Build reads
    /// the size.
    /// </summary>
    public static readonly Vector2 TileSize = new(132f, 132f);

    public static readonly Blueprint<UnitComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Tile", Build);

    private static UnitComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        root.EnsureRectTransform().WithSize(TileSize);
        LayoutElement element = root.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = TileSize.X;
        element.MinHeight = element.PreferredHeight = TileSize.Y;
        Image plate = root.AddComponent<Image>();
        plate.Color = theme.Palette.Neutral;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = plate;
        RectTransform rect = (RectTransform)root.Transform;

        // The inset of 36 keeps the portrait clear of the count strip, which is 34 high.
        Image portrait = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(8f, 36f, 8f, 8f));
        // Portrait, lock and count do not take pointer hits, so a tap lands on the plate, the
        // button's target graphic.
        portrait.RaycastTarget = false;
        Image lockedLook = UiObjects.Create<Image>("Locked", rect, image => image.RectTransform.Stretch());
        lockedLook.Color = new Color(0f, 0f, 0f, 0.55f);
        lockedLook.RaycastTarget = false;
        WindowParts.Text("Lock", lockedLook.RectTransform, LanguageContext.GetScriptText("locked_text", "Locked"), theme.BodyStyle(), TextAnchor.MiddleCenter).RectTransform.Stretch();
        // Starts hidden; UnitComponent.Init switches it by the model's IsLocked.
        lockedLook.SceneObject.SetActive(false);
        Zorvikar.Engine.Ui.Text.Label quantity = UiObjects.Create<Zorvikar.Engine.Ui.Text.Label>("Quantity", rect);
        quantity.FontSize = theme.TextSizes.Caption;
        quantity.Color = theme.Palette.Ink;
        quantity.Alignment = TextAnchor.MiddleCenter;
        quantity.RaycastTarget = false;
        quantity.SceneObject.AddComponent<LayoutElement>().MinHeight = theme.TextSizes.Caption + 12f;
        quantity.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 34f));

        UnitComponent tile = root.AddComponent<UnitComponent>();
        tile.portraitImage = portrait;
        // With no quantityContainer set, UnitComponent shows and hides this label's own object
        // instead.
        tile.quantityText = quantity;
        tile.button = button;
        tile.lockedContainer = lockedLook.SceneObject;
        return tile;
    }
}
