/*
 * Builds the widget tree for the relocation buttons and hands each piece to the component's
 * properties, which the other half of the class reads and changes. The error row and the cost
 * panel start hidden, and the logic shows them when a check fails or a price is found. The click
 * handler is attached once here.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Realms;

public sealed partial class RealmRelocateButtonsComponent
{
    /// <summary>The toggle over the error line, and the text and price beside the use button.</summary>
    public static readonly Blueprint<RealmRelocateButtonsComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm Relocate Buttons", Build);

    private static RealmRelocateButtonsComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 8f, 8f);
        RealmRelocateButtonsComponent made = root.AddComponent<RealmRelocateButtonsComponent>();

        RectTransform toggles = WindowParts.Row("Toggle Container", rect, alignment: TextAnchor.MiddleLeft);
        made.toggleContainer = toggles.SceneObject;
        made.relocateToggle = WindowParts.CheckBox(toggles, Text(RelocationRewardsKey), "Relocate Toggle", theme);

        RectTransform error = WindowParts.Row("Error", rect, alignment: TextAnchor.MiddleLeft);
        made.relocateErrorHolder = error.SceneObject;
        made.relocateError = WindowParts.Text("Error Text", error, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // Has to start hidden: UpdateButtonState takes an active error row as a failed
        // destination, and the return form never runs the check that would hide it.
        error.SceneObject.SetActive(false);

        RectTransform buttons = WindowParts.Row("Buttons", rect);
        made.containerText = WindowParts.Text("Container Text", buttons, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        RectTransform cost = WindowParts.Row("Cost Panel", buttons);
        made.costPanel = cost.SceneObject;
        made.costText = WindowParts.Text("Cost Text", cost, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        cost.SceneObject.SetActive(false);
        made.useButton = WindowParts.Button(buttons, Text(UseAndRelocateKey), ButtonSkinType.Primary, name: "Use Button");
        // The search includes inactive objects, so the label is found whether or not the button is
        // active at this moment.
        made.useButtonText = made.useButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        // Bound once for the component's life; what a click does changes through clickAction, not
        // by swapping listeners.
        made.useButton.OnClick.AddListener(made.OnButtonClick);
        return made;
    }
}
