/*
 * Lays out the squad select sub-panel and wires it up. The blueprint creates the visible parts
 * from back to front, then adds the component and hands it the containers to fill, the blueprints
 * to fill them with and the camera placements for both kinds of chapter. SquadSelectSubPanel.Init
 * later builds the buttons, icons and cards inside these containers.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Squads;

public sealed partial class SquadSelectSubPanel
{
    public const string noCarriersText = "no_carriers_for_chapter_text";
    public const float RosterHeight = 150f;

    /// <summary>
    /// Camera placements are local to the scene root, which lies at y = -2000, so this height of 4
    /// is -1996 in the world. The second pair stands 2 higher and 2 further back, and is tilted 14
    /// degrees instead of 8.
    /// </summary>
    public static readonly Vector3 CameraPositionPellan = new(0f, 4f, -17f);
    public static readonly Vector3 CameraRotationPellan = new(8f, 0f, 0f);
    public static readonly Vector3 CameraPositionZuvorav = new(0f, 6f, -19f);
    public static readonly Vector3 CameraRotationZuvorav = new(14f, 0f, 0f);

    /// <summary>
    /// The saved squads across the top, the squad's cards above the foot, and the roster along the foot, which is also
    /// where a card's carrier is dropped to leave the squad; the scene's models stand behind, over the cards.
    /// </summary>
    public static readonly Blueprint<SquadSelectSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Squad Select Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        // Stays without a texture until ShowSceneInView gives it the one the scene's camera draws
        // into; it takes no presses, being only a backdrop.
        RawImage view = UiObjects.Create<RawImage>("Scene View", rect, i => i.RectTransform.Stretch());
        view.RaycastTarget = false;
        HorizontalLayoutGroup loadouts = HudParts.Row(rect, "Loadout Buttons", 16f, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -200f), new Vector2(0f, -120f)));
        // The cards start 24 above the roster: their lower edge is at 150 + 24 = 174 from the
        // foot, their upper edge one card height above that.
        HorizontalLayoutGroup squad = HudParts.Row(rect, "Player Squad Container", 24f, TextAnchor.MiddleCenter,
            r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, RosterHeight + 24f), new Vector2(0f, RosterHeight + 24f + SelectedSquadComponent.Size.Y)));

        Image rosterFace = UiObjects.Create<Image>("Roster", rect, i => i.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, RosterHeight)));
        rosterFace.Color = ColorDefines.tertiary20Colour with { A = 0.85f };
        Image remove = UiObjects.Create<Image>("Remove Indicator", rosterFace.RectTransform, i => i.RectTransform.Stretch());
        remove.Color = ColorDefines.error90Color with { A = 0.3f };
        // The tint lies over the whole roster, so it must not take the pointer from the roster
        // face, which carries the drop area.
        remove.RaycastTarget = false;
        remove.SceneObject.SetActive(false);
        SquadSelectDraggableIconReturnContainer returnArea = rosterFace.SceneObject.AddComponent<SquadSelectDraggableIconReturnContainer>();
        returnArea.removeIndicator = remove.SceneObject;
        HorizontalLayoutGroup roster = HudParts.Row(rosterFace.RectTransform, "Carrier List", 12f, TextAnchor.MiddleCenter, r => r.Stretch(24f, 0f, 24f, 0f));
        Label none = HudParts.Text(rosterFace.RectTransform, "No Carriers", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(), ColorDefines.tertiary80Colour);
        none.Text = LanguageContext.GetScriptText(noCarriersText, "No carriers can fight in this chapter") ?? noCarriersText;
        none.SceneObject.SetActive(false);

        // Created after the rows and the roster, so that an icon moved in here while dragged is
        // drawn over them.
        RectTransform dragging = UiObjects.Create("Dragged Icons", rect).Stretch();

        // Should the component wake as it is added, EnsureScene finds no sceneBlueprint yet and
        // does nothing; Init calls it again once these fields are set.
        SquadSelectSubPanel body = root.AddComponent<SquadSelectSubPanel>();
        body.loadoutButtonTransform = loadouts.Transform;
        body.playerSquadContainer = squad.Transform;
        body.carrierListTransform = roster.Transform;
        body.dragParentTransform = dragging;
        body.returnContainer = returnArea;
        body.noCarriersContainer = none.SceneObject;
        body.loadoutButtonBlueprint = CarrierBattleLoadoutButton.Blueprint;
        body.carrierIconBlueprint = SquadSelectCarrierIcon.Blueprint;
        body.selectedSquadBlueprint = SelectedSquadComponent.Blueprint;
        body.sceneBackgroundBlueprint = CarrierUI3DSceneBackground.Blueprint;
        body.sceneBlueprint = SquadSelectScene.Blueprint;
        body.sceneView = view;
        (body.cameraPositionPellan, body.cameraRotationPellan) = (CameraPositionPellan, CameraRotationPellan);
        (body.cameraPositionZuvorav, body.cameraRotationZuvorav) = (CameraPositionZuvorav, CameraRotationZuvorav);
        return body;
    });
}
