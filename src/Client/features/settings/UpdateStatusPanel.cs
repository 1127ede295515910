using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The status window's content: a client update is required, or the servers are in maintenance. It opens as
/// a popup activity; its button ends the activity, which is what the network-state handler waits for.
/// </summary>
public class UpdateStatusPanel : Component
{
    public const string UpdateTitleTag = "update_required_title";
    public const string UpdateMessageTag = "update_required_message";
    public const string UpdateButtonTag = "update_button";
    public const string MaintenanceTitleTag = "maintenance_message_title";
    public const string MaintenanceMessageTag = "maintenance_message";
    public const float Width = 1100f;

    /// <summary>The status window as it is built, inactive and empty: the two Init operations give its texts.</summary>
    public static readonly Blueprint<UpdateStatusPanel> WindowBlueprint = Blueprint.Create("Status Window", Build);

    private Label? title;
    private Label? message;
    private Label? buttonText;

    public bool IsClientUpdate { get; private set; }

    public string? Title => title?.Text;

    public string? Message => message?.Text;

    public Button? ActionButton { get; private set; }

    /// <summary>The status window on the layer, blocking what lies beneath; its content is set by the two Init operations.</summary>
    public static UpdateStatusPanel Create(Transform layer)
    {
        UpdateStatusPanel panel = WindowBlueprint.Instantiate(layer.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.Transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>A client update is required: the player is asked to update.</summary>
    public void InitClientUpdate()
    {
        IsClientUpdate = true;
        Fill(LanguageContext.GetScriptText(UpdateTitleTag, "Update required"),
            LanguageContext.GetScriptText(UpdateMessageTag, "A new version of the game is available. Please update to keep playing."),
            LanguageContext.GetScriptText(UpdateButtonTag, "Update"));
    }

    public void InitMaintenance()
    {
        IsClientUpdate = false;
        Fill(LanguageContext.GetScriptText(MaintenanceTitleTag, "Maintenance"),
            LanguageContext.GetScriptText(MaintenanceMessageTag, "The servers are being maintained. Please try again shortly."),
            WindowParts.ButtonText(NotificationBoxButtonStyle.Ok));
    }

    /// <summary>Ends the status activity and closes the window.</summary>
    public void Close()
    {
        CriticalBoxPanel.End(this);

        Destroy(SceneObject);
    }

    private static UpdateStatusPanel Build(SceneObject root)
    {
        UpdateStatusPanel window = root.AddComponent<UpdateStatusPanel>();
        RectTransform panel = WindowParts.Panel(WindowParts.Backdrop(root), Width, NotificationBoxStyle.Attention);
        window.title = WindowParts.Title(panel, string.Empty);
        window.message = WindowParts.Message(panel, string.Empty, TextAnchor.MiddleCenter, minHeight: WindowParts.MessageMinHeight);
        RectTransform buttons = WindowParts.Row("Buttons", panel);
        window.ActionButton = WindowParts.Button(buttons, string.Empty, ButtonSkinType.Action, name: "Action");
        window.buttonText = window.ActionButton.SceneObject.Find("Text")!.GetComponent<Label>();
        window.ActionButton.OnClick.AddListener(window.Close);
        return window;
    }

    private void Fill(string titleText, string messageText, string button)
    {
        title!.Text = titleText;
        message!.Text = messageText;
        if (buttonText != null)
        {
            buttonText.Text = button;
        }
    }
}
