/*
 * Shows a header and one centred message in a small window. Build makes the panel with an empty
 * label, and Init then stores both texts, fills the label and sets the window's header.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The small window that tells the player why a march cannot be set up: a header and one message.</summary>
public sealed class MarchInformationPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchInformationPopupPanel";

    public static readonly Blueprint<MarchInformationPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public Label? messageLabel;

    public string Header { get; private set; } = string.Empty;

    public string Message { get; private set; } = string.Empty;

    public void Init(string header, string message)
    {
        Header = header;
        Message = message;
        // Message keeps the text even when the panel has no label to show it.
        if (messageLabel != null)
        {
            messageLabel.Text = message;
        }

        // Must follow the assignment of Header, which SetHeader reads.
        SetHeader();
    }

    /// <summary>
    /// Does nothing while the panel has no window; the stored header can be applied by a later
    /// call.
    /// </summary>
    public override void SetHeader() => GetWindow()?.SetHeaderText(Header, false);

    private static MarchInformationPopupPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        MarchInformationPopupPanel panel = root.AddComponent<MarchInformationPopupPanel>();
        panel.messageLabel = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    }
}
