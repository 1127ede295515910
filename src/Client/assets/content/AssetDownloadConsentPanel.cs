using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Asks the player to download the content the measurement found, showing its size in megabytes. It has no close
/// button and ignores Escape: accepting, by the button or by Enter, is the only way on.
/// </summary>
public sealed class AssetDownloadConsentPanel : Component
{
    public const string TitleTag = "asset_download_title";
    public const string MessageTag = "asset_download_message";
    public const string AcceptTag = "asset_download_accept";
    public const float Width = 1000f;

    public static readonly Blueprint<AssetDownloadConsentPanel> PanelBlueprint = Blueprint.Create("Asset Download Consent", Build);

    private static AssetDownloadConsentPanel? shown;
    private AssetBundleManager? manager;
    private Label? message;

    public Button? Accept { get; private set; }

    public string MessageText => message?.Text ?? string.Empty;

    /// <summary>Shows the consent for the manager's measured total on the current scene's canvas; false without one.</summary>
    public static bool Present(AssetBundleManager manager)
    {
        if (!EngineObject.IsAlive(shown))
        {
            Transform? parent = CoreCanvasScene.Get()?.GetCriticalTransform() ?? CoreCanvasScene.Get()?.GetCanvasChildTransform();
            if (parent == null)
            {
                return false;
            }

            shown = PanelBlueprint.Instantiate(parent.SceneObject);
        }

        shown.Show(manager, manager.TotalBytesToDownload);
        return true;
    }

    /// <summary>Megabytes of a byte count, rounded up to one decimal so that a small download never reads as 0.</summary>
    public static string FormatMegabytes(long bytes) =>
        (Math.Ceiling(bytes / (1024.0 * 1024.0) * 10) / 10).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>Shows the window for a download of the bytes; accepting grants it on the owner.</summary>
    public void Show(AssetBundleManager? owner, long bytes)
    {
        manager = owner;
        if (message != null)
        {
            message.Text = string.Format(CultureInfo.InvariantCulture,
                LanguageContext.GetScriptText(MessageTag, "Additional game content must be downloaded: {0} MB."), FormatMegabytes(bytes));
        }

        SceneObject.SetActive(true);
        SceneObject.Transform.SetAsLastSibling();
    }

    public void Submit()
    {
        SceneObject.SetActive(false);
        manager?.GrantDownloadPermission();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Submit();
        }
    }

    private static AssetDownloadConsentPanel Build(SceneObject root)
    {
        AssetDownloadConsentPanel panel = root.AddComponent<AssetDownloadConsentPanel>();
        RectTransform box = WindowParts.Panel(WindowParts.Backdrop(root), Width, NotificationBoxStyle.Info);
        WindowParts.Title(box, LanguageContext.GetScriptText(TitleTag, "Download content"));
        panel.message = WindowParts.Message(box, string.Empty, TextAnchor.UpperCenter);
        RectTransform buttons = WindowParts.Row("Buttons", box);
        panel.Accept = WindowParts.Button(buttons, LanguageContext.GetScriptText(AcceptTag, "Accept"), ButtonSkinType.Action, name: "Accept");
        panel.Accept.OnClick.AddListener(panel.Submit);
        return panel;
    }
}
