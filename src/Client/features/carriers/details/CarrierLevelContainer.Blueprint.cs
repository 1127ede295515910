/*
 * Builds the row of scene objects behind the level box and wires them into the fields that the
 * rest of the class works with. The blueprint lays the row out from left to right: level text, "+"
 * button, level-up button, device redirect button, device notice and unavailable notice. The last
 * three start hidden. UpdateComponent later decides which of the right-hand parts is visible, so
 * this code fixes the structure and starting state while the live texts come from Init.
 */
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Details;

public partial class CarrierLevelContainer
{
    public const float Height = 96f;

    /// <summary>A bordered row: the level on the left with the "+" of the experience window, the level-up button, the device's go button or the reason on the right.</summary>
    public static readonly Blueprint<CarrierLevelContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Level Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        Image frame = root.AddComponent<Image>();
        frame.Color = ColorDefines.tertiary20Colour;
        frame.RaycastTarget = false;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, 6, 6);
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // With forced expansion off, spare width goes to children that ask for it. The level label
        // does so through its FlexibleWidth of 1, which pushes the buttons and notices to the
        // right edge.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = Height;

        RichLabel level = CarrierTabParts.RichLine(rect, "Level Text");
        level.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Button addXp = WindowParts.Button(rect, "+", ButtonSkinType.PositiveSquare, name: "Add Xp Button");
        FlexibleUIButton levelUp = FlexibleUIButton.Build(new SceneObject("Level Up Button", root), ButtonSkinType.Primary, ButtonScaleType.Normal, UiTheme.Default);
        levelUp.extraText = UiObjects.Create<Label>("Extra Text", levelUp.SceneObject.EnsureRectTransform());
        UiTheme.Default.BodyStyle().ApplyTo(levelUp.extraText);
        levelUp.extraText.RaycastTarget = false;
        // SetExtraText later puts the title here while SetText carries the price. Being first
        // sibling places the title ahead of the button's other children.
        levelUp.extraText.SceneObject.Transform.SetAsFirstSibling();
        FlexibleUIButton redirect = FlexibleUIButton.Build(new SceneObject("Device Redirect Button", root), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        // Hidden until SetRequirementsNotMet finds the device requirement unmet, when it takes the
        // place of the level-up button.
        redirect.SceneObject.SetActive(false);
        RectTransform device = WindowParts.Row("Device Upgrade Required", rect, 4f, TextAnchor.MiddleLeft);
        CarrierTabParts.Line(device, "Device Text").Text = Zorvikar.Client.Core.Language.LanguageContext.GetScriptText("selka_device_required", "Device upgrade required") ?? string.Empty;
        device.SceneObject.SetActive(false);
        RectTransform unavailable = WindowParts.Row("Unavailable Indicator", rect, 4f, TextAnchor.MiddleRight);
        Label reason = CarrierTabParts.Line(unavailable, "Unavailable Text", TextAnchor.MiddleRight);
        unavailable.SceneObject.SetActive(false);

        // The component joins the root once its children exist, and its fields are filled before
        // it is returned. The other methods reach these fields through null checks, so a forgotten
        // assignment here would not throw; that part would simply stop updating.
        CarrierLevelContainer box = root.AddComponent<CarrierLevelContainer>();
        box.levelText = level;
        box.levelUpButton = levelUp;
        box.addXpButton = addXp;
        box.deviceRedirectButton = redirect;
        box.deviceUpgradeRequired = device.SceneObject;
        box.unavailableIndicator = unavailable.SceneObject;
        box.unavailableText = reason;
        box.border = frame;
        return box;
    });
}
