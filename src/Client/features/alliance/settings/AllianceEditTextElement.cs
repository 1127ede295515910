using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The body of a text setting (the description, the message of the day): the box with its limits, and for the message
/// the one now in force, how long ago it was set, the marker shown while the text is invalid and the push toggle.
/// </summary>
public sealed class AllianceEditTextElement : Component
{
    public const float BoxHeight = 160f;

    public Label? currentText { get; set; }

    public Label? timeDetailsText { get; set; }

    public Label? characterLimitText { get; set; }

    public InputField? zorvikInput { get; set; }

    public SceneObject? invalidComponent { get; set; }

    public Toggle? toggle { get; set; }

    public Label? sendPushTitleText { get; set; }

    public Zorvikar.Engine.Ui.Graphics.Image? sendPushIconImage { get; set; }

    /// <summary>The body of the description: the box and its limits.</summary>
    public static readonly Blueprint<AllianceEditTextElement> DescriptionBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Description Element", root => Build(root, false));

    /// <summary>The body of the message of the day.</summary>
    public static readonly Blueprint<AllianceEditTextElement> MotdBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Motd Element", root => Build(root, true));

    private static AllianceEditTextElement Build(SceneObject root, bool motd)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        AllianceEditTextElement element = root.AddComponent<AllianceEditTextElement>();
        if (motd)
        {
            element.currentText = SettingsParts.Line(rect, "Current");
            element.timeDetailsText = SettingsParts.Line(rect, "Time Details");
            element.timeDetailsText.Color = UiTheme.Default.Palette.MutedInk;
        }

        element.zorvikInput = WindowParts.Field(rect, string.Empty, "Text Input");
        element.zorvikInput.LineType = LineType.MultiLineSubmit;
        LayoutElement box = element.zorvikInput.SceneObject.GetComponent<LayoutElement>()!;
        box.MinHeight = box.PreferredHeight = BoxHeight;
        box.FlexibleWidth = 1f;
        element.characterLimitText = SettingsParts.Line(rect, "Limits");
        element.characterLimitText.Color = UiTheme.Default.Palette.MutedInk;
        if (motd)
        {
            Label invalid = SettingsParts.Line(rect, "Invalid", SettingsParts.Text("invalid_alliance_motd", "The message is not valid."));
            invalid.Color = UiTheme.Default.Palette.Error;
            element.invalidComponent = invalid.SceneObject;
            RectTransform push = WindowParts.Row("Push", rect, 12f, TextAnchor.MiddleLeft);
            element.sendPushIconImage = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Push Icon", push);
            LayoutElement icon = element.sendPushIconImage.SceneObject.AddComponent<LayoutElement>();
            icon.MinWidth = icon.PreferredWidth = icon.MinHeight = icon.PreferredHeight = 40f;
            element.toggle = WindowParts.CheckBox(push, SettingsParts.Text("alliance_motd_send_push", "Also send as a push notification"), "Push Toggle");
        }

        return element;
    }

    /// <summary>The box takes the schema's maximum as its limit; nothing happens when the schema lacks the constraint.</summary>
    public void SetLimit(string constraintName) => AllianceSettingTexts.ApplyLimit(zorvikInput, characterLimitText, constraintName);
}
