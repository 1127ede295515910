using System.Globalization;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Asks the player to download the content the measurement found, showing its size in megabytes. It has no close
/// button and ignores Escape: accepting, by the button or by Enter, is the only way on. On a carrier's data
/// connection it warns of that, and Accept waits until the player ticks the check box that says they understand.
/// </summary>
public sealed class AssetDownloadConsentPanel : Component
{
    public const string TitleTag = "asset_download_consent_window_title";
    public const string MessageTag = "asset_download_consent_download_description";
    public const string AcceptTag = "asset_download_consent_start_download_button";
    public const string MobileDataWarningTag = "asset_download_consent_mobile_data_warning_text";
    public const string ConfirmCheckBoxTag = "asset_download_consent_confirm_check_box_text";
    public const float Width = 1000f;

    public static readonly Blueprint<AssetDownloadConsentPanel> PanelBlueprint = Blueprint.Create("Asset Download Consent", Build);

    private static readonly ContextLocal<AssetDownloadConsentPanel?> shown = new();
    private AssetBundleManager? manager;
    private RichLabel? message;
    private RectTransform? mobileData;

    public Button? Accept { get; private set; }

    /// <summary>The check box of the carrier-data part, shown only on such a connection.</summary>
    public Toggle? ConfirmMobileData { get; private set; }

    public string MessageText => message?.Text ?? string.Empty;

    /// <summary>True while the carrier-data part is shown.</summary>
    public bool ShowsMobileData => mobileData != null && mobileData.SceneObject.ActiveSelf;

    /// <summary>Shows the consent for the manager's measured total on the current scene's canvas; false without one.</summary>
    public static bool Present(AssetBundleManager manager)
    {
        if (!EngineObject.IsAlive(shown.Value))
        {
            Transform? parent = CoreCanvasScene.Get()?.GetCriticalTransform() ?? CoreCanvasScene.Get()?.GetCanvasChildTransform();
            if (parent == null)
            {
                return false;
            }

            shown.Value = PanelBlueprint.Instantiate(parent.SceneObject);
        }

        shown.Value.Show(manager, manager.TotalBytesToDownload);
        return true;
    }

    /// <summary>The size in the message: binary megabytes with two decimals at most, in bold ("&lt;b&gt;1.5 mb&lt;/b&gt;").</summary>
    public static string FormatMegabytes(long bytes) =>
        "<b>" + (bytes / (1024.0 * 1024.0)).ToString("0.##", CultureInfo.InvariantCulture) + " mb</b>";

    /// <summary>Shows the window for a download of the bytes; accepting grants it on the owner.</summary>
    public void Show(AssetBundleManager? owner, long bytes)
    {
        manager = owner;
        LogUtils.Log("Bytes to Download [byteCount=" + bytes + "]");
        if (message != null)
        {
            message.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(MessageTag, "Additional game content must be downloaded: {0}."), FormatMegabytes(bytes));
        }

        bool onCarrierData = AssetBundleUtils.Facts().OnCarrierData;
        mobileData?.SceneObject.SetActive(onCarrierData);
        ConfirmMobileData?.SetIsOnWithoutNotify(false);
        if (Accept != null)
        {
            Accept.Interactable = !onCarrierData;
        }

        SceneObject.SetActive(true);
        SceneObject.Transform.SetAsLastSibling();
    }

    /// <summary>Grants the download and closes, unless Accept is still waiting for the carrier-data check box.</summary>
    public void Submit()
    {
        if (Accept != null && !Accept.Interactable)
        {
            return;
        }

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
        panel.message = WindowParts.RichMessage(box, string.Empty, TextAnchor.UpperCenter);
        panel.message.RaycastTarget = false;
        panel.mobileData = WindowParts.Column("Mobile Data", box, WindowParts.RowSpacing);
        WindowParts.Message(panel.mobileData, LanguageContext.GetScriptText(MobileDataWarningTag,
            "You are on a mobile data connection: the download may cost you data charges."), TextAnchor.UpperCenter);
        panel.ConfirmMobileData = WindowParts.CheckBox(panel.mobileData, LanguageContext.GetScriptText(ConfirmCheckBoxTag,
            "I understand and want to download now"), "Confirm Mobile Data");
        panel.mobileData.SceneObject.SetActive(false);
        RectTransform buttons = WindowParts.Row("Buttons", box);
        panel.Accept = WindowParts.Button(buttons, LanguageContext.GetScriptText(AcceptTag, "Accept"), ButtonSkinType.Action, name: "Accept");
        panel.Accept.OnClick.AddListener(panel.Submit);
        panel.ConfirmMobileData.OnValueChanged.AddListener(ticked => panel.Accept.Interactable = ticked || !panel.ShowsMobileData);
        return panel;
    }
}
