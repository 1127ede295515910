/*
 * Builds the scene objects of the mission-staffing pop-up and hands them to the panel's
 * properties, so the rest of the class works on them without searching the scene. Blueprint lays
 * out the facts, the slots, the carrier list and the bottom row; Area makes both titled areas, and
 * BuildSlot fills the first with SlotCount slots. PellanBlueprint makes the carrier tile, used
 * inside each slot here and for the entries of the list once a mission is shown. The mission's
 * texts, rewards and list tiles come later, with Init.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Assignments;

public partial class AssignmentOverviewPanel
{
    public const string ContentKey = "AssignmentOverviewPanel";
    public const string launchText = "assignment_launch_button_text";
    public const string slotsText = "assignment_slots_text";
    public const string availableText = "assignment_available_carriers_text";
    public const string emptySlotText = "assignment_empty_slot_text";
    public const string rewardsText = "assignment_rewards_text";

    /// <summary>As many slots as the largest mission asks carriers for.</summary>
    public const int SlotCount = 3;

    public static readonly Blueprint<AssignmentOverviewPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 4f);
        AssignmentOverviewPanel panel = root.AddComponent<AssignmentOverviewPanel>();

        RectTransform facts = WindowParts.Row("Facts", rect, 16f, TextAnchor.MiddleLeft);
        // Neutral until a mission's difficulty colours it.
        panel.threatImage = AssignmentParts.Chip("Threat Image", facts, 28f, theme.Palette.Neutral);
        // The four fact labels start empty; Init writes them from the mission.
        panel.threatText = WindowParts.Text("Threat Text", facts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.levelText = WindowParts.Text("Level Text", facts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.typeText = WindowParts.Text("Type Text", facts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.timeText = WindowParts.Text("Time Text", facts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);

        // If no text comes back, the key itself becomes the caption. The two backgrounds go
        // through locals, since a property cannot be passed as an out argument.
        RectTransform slotsArea = Area(rect, "Selected Pellans", LanguageContext.GetScriptText(slotsText, "Assigned carriers") ?? slotsText, theme,
            out SceneObject slotsBasic, out SceneObject slotsPicked);
        (panel.selectedPellanBasicBackground, panel.selectedPellanSelectedBackground) = (slotsBasic, slotsPicked);
        // The position in pellanComponents is the slot's index: selectedSlot and FillSlots rely on
        // it, so slots are added in the order 0, 1, 2.
        for (int i = 0; i < SlotCount; i++)
        {
            panel.pellanComponents.Add(BuildSlot(slotsArea, i, theme));
        }

        RectTransform listArea = Area(rect, "Available Pellans", LanguageContext.GetScriptText(availableText, "Available carriers") ?? availableText, theme,
            out SceneObject listBasic, out SceneObject listPicked);
        (panel.availablePellanBasicBackground, panel.availablePellanSelectedBackground) = (listBasic, listPicked);
        // The list area gets no tiles here; RebuildAvailable instantiates PellanBlueprint into it
        // once per march carrier.
        panel.availablePellanContainer = listArea;
        panel.availablePellanBlueprint = PellanBlueprint;

        RectTransform bottom = WindowParts.Row("Bottom", rect, 12f, TextAnchor.MiddleLeft);
        WindowParts.Text("Rewards Caption", bottom, LanguageContext.GetScriptText(rewardsText, "Rewards") ?? rewardsText, theme.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform rewards = WindowParts.Row("Rewards", bottom, 6f, TextAnchor.MiddleLeft);
        // Flexible width lets the rewards row take the space left over, so the launch button ends
        // up at the far end of the row.
        rewards.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        panel.rewardContainer = rewards;
        panel.rewardBlueprint = TooltipPanel.RewardBlueprint;
        panel.launchButton = FlexibleUIButton.Build(UiObjects.Create("Launch Button", bottom).SceneObject, ButtonSkinType.Positive, ButtonScaleType.Normal, theme);
        panel.launchButton.SetText(LanguageContext.GetScriptText(launchText, "Launch"));
        return panel;
    });

    /// <summary>A carrier's tile: the roster's carrier element over a highlight shown while it is picked.</summary>
    public static readonly Blueprint<AssignmentPellanElement> PellanBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Assignment Pellan Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(CarrierListPanelElement.Size);
        // Keeps the carrier element's own size when the list's layout row arranges the tile.
        AssignmentParts.Fixed(root, CarrierListPanelElement.Size.X, CarrierListPanelElement.Size.Y);
        // Made before the carrier element so that it lies beneath it; the insets of -4 let a rim
        // stick out around the edge as the visible mark.
        Image highlight = UiObjects.Create<Image>("Selected Highlight", rect, image => image.RectTransform.Stretch(-4f, -4f, -4f, -4f));
        highlight.Color = UiTheme.Default.Palette.Attention;
        highlight.RaycastTarget = false;
        highlight.SceneObject.SetActive(false);
        CarrierListPanelElement element = CarrierListPanelElement.Blueprint.Instantiate(root);
        element.SceneObject.SetActive(true);
        AssignmentPellanElement tile = root.AddComponent<AssignmentPellanElement>();
        tile.canvasGroup = root.AddComponent<CanvasGroup>();
        tile.carrierListElement = element;
        tile.selectedObject = highlight.SceneObject;
        return tile;
    });

    // A titled area on a backdrop that lights up while something picked waits to go into it.
    private static RectTransform Area(RectTransform parent, string name, string caption, UiTheme theme, out SceneObject basic, out SceneObject picked)
    {
        // A full window squeezes what has no height of its own: the caption keeps a line's.
        Label title = WindowParts.Text(name + " Caption", parent, caption, theme.BodyStyle(), TextAnchor.MiddleLeft);
        LayoutElement line = title.SceneObject.GetComponent<LayoutElement>() ?? title.SceneObject.AddComponent<LayoutElement>();
        line.MinHeight = line.PreferredHeight = 28f;
        RectTransform area = WindowParts.Row(name, parent, 12f, TextAnchor.MiddleLeft);
        area.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(8, 8, 4, 4);
        // The extra 8 is the row's top and bottom padding of 4 each, so a tile of full height fits
        // exactly.
        AssignmentParts.Fixed(area.SceneObject, -1f, CarrierListPanelElement.Size.Y + 8f);
        Image basicImage = UiObjects.Create<Image>("Basic Background", area, image => image.RectTransform.Stretch());
        basicImage.Color = theme.Palette.Frame;
        Image pickedImage = UiObjects.Create<Image>("Selected Background", area, image => image.RectTransform.Stretch());
        pickedImage.Color = theme.Palette.Accent with { A = 0.35f };
        // Neither background may take a press meant for a slot or tile, and IgnoreLayout keeps
        // them stretched behind the row instead of being placed in it as two more entries.
        foreach (Image image in new[] { basicImage, pickedImage })
        {
            image.RaycastTarget = false;
            image.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        }

        // Starts in the state ShowPickedBackgrounds gives with nothing picked: the basic look on,
        // the picked one off.
        pickedImage.SceneObject.SetActive(false);
        (basic, picked) = (basicImage.SceneObject, pickedImage.SceneObject);
        return area;
    }

    /// <summary>
    /// Two looks share one slot: the filled one holds a carrier tile, the empty one a caption, and
    /// ShowInSlot switches on exactly one of them. The slot has its own button besides the tile's,
    /// because the tile is inactive while the slot is empty; Awake leads both to the same handler.
    /// </summary>
    private static PellanComponents BuildSlot(RectTransform parent, int index, UiTheme theme)
    {
        RectTransform slot = UiObjects.Create("Slot " + index, parent);
        AssignmentParts.Fixed(slot.SceneObject, CarrierListPanelElement.Size.X, CarrierListPanelElement.Size.Y);
        Image face = slot.SceneObject.AddComponent<Image>();
        face.Color = theme.Palette.Backdrop;
        Button press = slot.SceneObject.AddComponent<Button>();
        press.TargetGraphic = face;

        RectTransform filled = UiObjects.Create("Available Pellan Object", slot, r => r.Stretch());
        AssignmentPellanElement tile = PellanBlueprint.Instantiate(filled.SceneObject);
        tile.SceneObject.SetActive(true);
        ((RectTransform)tile.Transform).Stretch();
        Label empty = WindowParts.Text("No Pellan Object", slot, LanguageContext.GetScriptText(emptySlotText, "Empty") ?? emptySlotText, theme.BodyStyle(), TextAnchor.MiddleCenter);
        empty.RectTransform.Stretch();
        // Hidden until FillSlots puts a carrier in; the tile within is active already, so
        // switching this parent alone shows it.
        filled.SceneObject.SetActive(false);
        return new PellanComponents
        {
            pellanObject = slot.SceneObject,
            availablePellanObject = filled.SceneObject,
            noPellanObject = empty.SceneObject,
            pellanElement = tile,
            slotButton = press,
        };
    }
}
