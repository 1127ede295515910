using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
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
        RectTransform root = WindowParts.BlockingRoot("Status Window", layer);
        UpdateStatusPanel panel = root.SceneObject.AddComponent<UpdateStatusPanel>();
        panel.Build(root);
        root.SetAsLastSibling();
        return panel;
    }

    /// <summary>A client update is required: the player is asked to update.</summary>
    public void InitClientUpdate()
    {
        IsClientUpdate = true;
        Fill(LanguageContext.GetScriptText(UpdateTitleTag, "Update required"), LanguageContext.GetScriptText(UpdateMessageTag, "A new version of the game is available. Please update to keep playing."),
            LanguageContext.GetScriptText(UpdateButtonTag, "Update"));
    }

    public void InitMaintenance()
    {
        IsClientUpdate = false;
        Fill(LanguageContext.GetScriptText(MaintenanceTitleTag, "Maintenance"), LanguageContext.GetScriptText(MaintenanceMessageTag, "The servers are being maintained. Please try again shortly."),
            WindowParts.ButtonText(NotificationBoxButtonStyle.Ok));
    }

    /// <summary>Ends the status activity and closes the window.</summary>
    public void Close()
    {
        ActivityManager activities = ActivityManager.GetActivityManager();
        if (ReferenceEquals(activities.CurrentActivity, this))
        {
            activities.EndLastActivity();
        }

        Destroy(SceneObject);
    }

    private void Build(RectTransform root)
    {
        RectTransform panel = WindowParts.Panel(root, new Vector2(1100f, 560f), NotificationBoxStyle.Attention);
        title = WindowParts.Text("Title", panel, string.Empty, 44f, TextAnchor.MiddleCenter);
        title.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -120f), new Vector2(-40f, -30f));
        message = WindowParts.Text("Message", panel, string.Empty, 32f, TextAnchor.MiddleCenter);
        message.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(60f, 120f), new Vector2(-60f, -130f));
        ActionButton = StockWidgets.Button(panel, string.Empty, "Action");
        ActionButton.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(300f, 64f), new Vector2(0f, 60f));
        buttonText = ActionButton.SceneObject.GetComponentInChildren<Label>();
        ActionButton.OnClick.AddListener(Close);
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
