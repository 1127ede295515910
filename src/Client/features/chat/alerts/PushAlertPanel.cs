/*
 * Keeps a toggle, its switch graphic and its label in step with each other and with a chat input
 * field. Init ties the panel to the field, whose text changes reach SetUsable, while a player's
 * click reaches SetPushActive through OnToggled. The toggle's IsOn is the one stored on or off
 * state; the graphic and the label's colour are set from it. Nothing is sent from here:
 * IsToggledOn only reports the state.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Alerts;

/// <summary>
/// The alliance alert switch beside the chat's input row: on, the next alliance line goes out as an alert once the
/// player confirms it. Its label is dimmed while there is nothing typed to send.
/// </summary>
public class PushAlertPanel : Component
{
    /// <summary>
    /// The label's opacity while the field is empty; with text typed it is 1.
    /// </summary>
    public const float DisabledAlpha = 0.75f;
    public const string LabelKey = "push_alert_toggle_title";

    public static readonly Color OnColour = ColorDefines.tertiaryGreyColour;
    public static readonly Color OffColour = ColorDefines.tertiary60Colour;

    /// <summary>The label and the switch side by side, built inactive.</summary>
    public static readonly Blueprint<PushAlertPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Push Alert", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        PushAlertPanel panel = root.AddComponent<PushAlertPanel>();
        panel.sendPushText = WindowParts.Text("Label", rect, LanguageContext.GetScriptText(LabelKey, "Alert") ?? string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        panel.sendPushText.WordWrap = false;
        panel.flexibleToggle = FlexibleUIToggle.SwitchBlueprint.Instantiate(root);
        panel.flexibleToggle.SceneObject.SetActive(true);
        return panel;
    });

    public Label? sendPushText;
    public FlexibleUIToggle? flexibleToggle;

    private InputField? chatInputField;

    public Toggle? GetToggle() => flexibleToggle?.GetToggle();

    /// <summary>Watches the chat field: the switch reads as usable only while a line is typed.</summary>
    public void Init(InputField field)
    {
        // Lets go of the previous field first, so a second Init leaves one field driving the
        // label, and one listener if it is the same field.
        chatInputField?.OnValueChanged.RemoveListener(OnTextChanged);
        chatInputField = field;
        field.OnValueChanged.AddListener(OnTextChanged);
        // The event reports only later changes, so text already in the field is taken into account
        // here.
        SetUsable(!string.IsNullOrEmpty(field.Text));
    }

    /// <summary>
    /// Without a toggle this is false.
    /// </summary>
    public bool IsToggledOn() => GetToggle() is { IsOn: true };

    /// <summary>Turns the switch on or off; the label follows.</summary>
    public void SetPushActive(bool on, bool animate)
    {
        // Set without notifying, since OnToggled listens to the toggle and would call back into
        // this method.
        GetToggle()?.SetIsOnWithoutNotify(on);
        flexibleToggle?.SetToggleState(on ? ToggleState.ToggledOn : ToggleState.ToggledOff, animate);
        if (sendPushText != null)
        {
            // Switching off keeps the label's present opacity: one dimmed to 0.75 over an empty
            // field stays at 0.75.
            sendPushText.Color = on ? OnColour : OffColour.WithAlpha(sendPushText.Color.A);
        }
    }

    /// <summary>
    /// Switches off at once, without animation or notification. The label returns to OffColour's
    /// own opacity whatever the field holds, until the next text change or enable works it out
    /// again.
    /// </summary>
    public void ResetState()
    {
        if (sendPushText != null)
        {
            sendPushText.Color = OffColour;
        }

        GetToggle()?.SetIsOnWithoutNotify(false);
        flexibleToggle?.SetToggleState(ToggleState.ToggledOff, false);
    }

    /// <summary>
    /// Needs flexibleToggle to be assigned by now; with no toggle, clicks would not recolour the
    /// label.
    /// </summary>
    protected override void Awake() => GetToggle()?.OnValueChanged.AddListener(OnToggled);

    protected override void OnEnable()
    {
        // Null until Init, in which case the label keeps the colour it has.
        if (chatInputField != null)
        {
            SetUsable(!string.IsNullOrEmpty(chatInputField.Text));
        }
    }

    protected override void OnDestroy()
    {
        GetToggle()?.OnValueChanged.RemoveListener(OnToggled);
        chatInputField?.OnValueChanged.RemoveListener(OnTextChanged);
    }

    private void OnToggled(bool on) => SetPushActive(on, true);

    private void OnTextChanged(string text) => SetUsable(!string.IsNullOrEmpty(text));

    private void SetUsable(bool usable)
    {
        bool on = IsToggledOn();
        if (sendPushText != null)
        {
            // OnColour needs both text and a switch that is on. Emptying the field with the switch
            // on gives OffColour at 0.75, yet the toggle stays on, so typing again brings OnColour
            // back.
            sendPushText.Color = usable && on ? OnColour : OffColour.WithAlpha(usable ? 1f : DisabledAlpha);
        }

        flexibleToggle?.SetToggleState(on ? ToggleState.ToggledOn : ToggleState.ToggledOff, false);
    }
}
