/*
 * Shows a march's assigned carriers as a row of cells, each with a picture above a level number.
 * Build makes the row, and Init empties it and adds one cell per carrier in the order the march
 * returns them. Two lists record the cells and their carriers so that the next Init can remove
 * what this one made.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Troops;

/// <summary>The carriers leading a march, in their order: a picture of each with its level.</summary>
public sealed class MarchTroopInfoSquadComponent : ZorvikContentSubComponent
{
    public const float IconSide = 72f;

    public static readonly Blueprint<MarchTroopInfoSquadComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Troop Carriers", Build);

    public RectTransform? squadIconContainer { get; private set; }

    /// <summary>The carriers shown, by subtype, in order.</summary>
    public List<AssignedCarrier> carriers { get; } = [];

    /// <summary>
    /// Runs parallel to carriers: the entry at an index is the cell of the carrier at the same
    /// index, so both lists must be filled and cleared together.
    /// </summary>
    public List<SceneObject> carrierIcons { get; } = [];

    public void Init(IPanelContext? panelContext, March march)
    {
        ArgumentNullException.ThrowIfNull(march);
        SetContext(panelContext);
        foreach (SceneObject icon in carrierIcons)
        {
            Destroy(icon);
        }

        // The destroyed cells must leave the list too, or the next Init would destroy them a
        // second time.
        carrierIcons.Clear();
        carriers.Clear();
        // Comes after the clearing, so without a container the component ends up with both lists
        // empty.
        if (squadIconContainer == null)
        {
            return;
        }

        // A null result is treated as no carriers, which leaves the row empty.
        foreach (AssignedCarrier carrier in march.GetAllAssignedCarriers() ?? [])
        {
            RectTransform cell = WindowParts.Column("Carrier", squadIconContainer, 2f);
            Image picture = UiObjects.Create<Image>("Picture", cell);
            picture.PreserveAspect = true;
            // Keeps the picture from taking pointer hits itself.
            picture.RaycastTarget = false;
            LayoutElement size = picture.SceneObject.AddComponent<LayoutElement>();
            // Minimum and preferred sizes are equal, so the layout asks for a 72 by 72 square
            // whatever the sprite's own size; with the aspect preserved, a sprite that is not
            // square is fitted inside it undistorted.
            size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = IconSide;
            SpriteResourceUtils.LoadCarrierSprite(this, carrier.CarrierSubtype, picture, AssetTrackers);
            InfoParts.Line(cell, "Level", alignment: TextAnchor.MiddleCenter).Text = carrier.CarrierLevel.ToString(CultureInfo.CurrentCulture);
            carrierIcons.Add(cell.SceneObject);
            carriers.Add(carrier);
        }
    }

    private static MarchTroopInfoSquadComponent Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Row(root);
        MarchTroopInfoSquadComponent squad = root.AddComponent<MarchTroopInfoSquadComponent>();
        // The row laid out on the root is itself the container, so carrier cells become its direct
        // children.
        squad.squadIconContainer = rect;
        return squad;
    }
}
