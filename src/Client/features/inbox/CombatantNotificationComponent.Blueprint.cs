/*
 * Builds the object tree for one side of a fight and hands its labels and images to the
 * component's public fields. Build leaves the name and figures blank; SetPlayer, SetLocation or
 * SetStructure later writes the name and requests the picture, and DisplayOutcome writes the
 * figures and reveals the header.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class CombatantNotificationComponent
{
    public const float PortraitSide = 72f;

    /// <summary>A side: its result on a tinted header with an underline, its picture and name, then its figures in a row.</summary>
    public static readonly Blueprint<CombatantNotificationComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Combatant", Build);

    private static CombatantNotificationComponent Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        InboxWindowParts.Stack(root, 8f);
        CombatantNotificationComponent side = root.AddComponent<CombatantNotificationComponent>();

        RectTransform header = UiObjects.Create("Header Area", rect);
        InboxWindowParts.Stack(header.SceneObject, 0f);
        side.headerBackground = header.SceneObject.AddComponent<Image>();
        side.headerBackground.RaycastTarget = false;
        side.headerText = WindowParts.Text("Result", header, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter, 40f);
        side.headerUnderline = InboxWindowParts.Fill("Underline", header, 3f);
        side.headerArea = header.SceneObject;
        // Hidden until DisplayOutcome has an army to report on, as the result text and both header
        // colours are set only there.
        header.SceneObject.SetActive(false);

        RectTransform who = WindowParts.Row("Who", rect, 12f, TextAnchor.MiddleLeft);
        side.combatantImage = UiObjects.Create<Image>("Picture", who);
        side.combatantImage.PreserveAspect = true;
        side.combatantImage.RaycastTarget = false;
        // Only the image is switched off, not its object, so the fixed portrait box stays in the
        // row while Picture waits for the sprite.
        side.combatantImage.Enabled = false;
        InboxWindowParts.Size(side.combatantImage.SceneObject, PortraitSide, PortraitSide);
        side.nameText = WindowParts.Text("Name", who, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);

        RectTransform counts = WindowParts.Row("Units", rect, 16f, TextAnchor.UpperLeft);
        // Figure translates the key for the caption and returns the value label, so DisplayOutcome
        // only rewrites numbers: 500 units with 120 deaths give 380 remaining.
        side.unitsText = InboxWindowParts.Figure(counts, "notification_units_text");
        side.defetedText = InboxWindowParts.Figure(counts, "notification_defeated_text");
        side.remainingText = InboxWindowParts.Figure(counts, "notification_remaining_text");
        RectTransform power = WindowParts.Row("Power", rect, 16f, TextAnchor.UpperLeft);
        // Receives the power left, not the starting power: 1000 with 300 lost is written as 700
        // here and 300 beside it.
        side.powerTotalText = InboxWindowParts.Figure(power, "notification_power_text");
        side.powerLostText = InboxWindowParts.Figure(power, "notification_power_lost_text");
        return side;
    }
}
