using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Report;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// The open conversation's options: the partner's profile, blocking or unblocking them, reporting them and deleting
/// the conversation. A press anywhere outside the options puts them away.
/// </summary>
public partial class ConversationOptionsPanel : Component, IBlockToggleCallbacks
{
    public const string BlockKey = "chat_block_player";
    public const string UnblockKey = "chat_unblock_player";

    public Button? profileButton;
    public Button? blockButton;
    public Label? blockButtonText;
    public Button? reportButton;
    public Button? deleteMessagesButton;

    /// <summary>The button that shows and hides the options.</summary>
    public Button? toggleButton;

    public Conversation? conversation { get; private set; }

    public void Init(Conversation? shown)
    {
        conversation = shown;
        UpdateButtons();
    }

    public void OnExecutingBlock() => SetBlockText(UnblockKey);

    public void OnExecutedUnblock() => SetBlockText(BlockKey);

    public void OnBlockSuccess()
    {
    }

    public void OnUnblockSuccess()
    {
    }

    public void OnProfileClick()
    {
        if (conversation != null && WindowFactory.Instance?.GetPlayerProfilePopupPanel() is { } popup)
        {
            (popup.GetContentPanel() as Ui.Hud.Actions.Windows.PlayerProfilePopupPanel)?.ShowPanelLoad(conversation);
            ActivityManager.Show(popup, PanelType.Popup, true);
        }
    }

    public void OnBlockClick()
    {
        if (conversation != null)
        {
            PlayerBlocking.ToggleBlockPlayerOnClick(conversation.Target, conversation.TargetName, conversation.TargetIcon, this);
        }
    }

    /// <summary>Reports the partner as the conversation knows them.</summary>
    public void OnReportClick()
    {
        if (conversation == null || WindowFactory.Instance?.GetReportPlayerWindow() is not { contentPanel: ReportPlayerPanel report } made)
        {
            return;
        }

        var mold = new PlayerMold { uid = conversation.Target, name = conversation.TargetName, player_icon = conversation.TargetIcon };
        report.Init(new Player(mold));
        SceneObject.SetActive(false);
        ActivityManager.Show(made.window, PanelType.Popup, true);
    }

    public void OnDeleteMessagesClick()
    {
        if (conversation == null || WindowFactory.Instance?.GetDeleteMessagesWindow() is not { contentPanel: DeleteMessagesPanel delete } made)
        {
            return;
        }

        delete.Init(conversation);
        SceneObject.SetActive(false);
        ActivityManager.Show(made.window, PanelType.Popup, true);
    }

    protected override void Awake()
    {
        profileButton?.OnClick.AddListener(OnProfileClick);
        blockButton?.OnClick.AddListener(OnBlockClick);
        reportButton?.OnClick.AddListener(OnReportClick);
        deleteMessagesButton?.OnClick.AddListener(OnDeleteMessagesClick);
    }

    // A press that ends outside puts the options away; the options button is no outside, or its own click would
    // hide the options it has just shown. A mouse press arrives as a touch too, so the two are one check.
    protected override void Update()
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect || !TryGetReleasePoint(out Vector2 released))
        {
            return;
        }

        if (!Contains(rect, released) && !(toggleButton?.GetComponent<RectTransform>() is { } toggle && Contains(toggle, released)))
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Where a press ended this frame, as a screen point; the window's coordinates count from its top edge, screen points from its bottom.</summary>
    private static bool TryGetReleasePoint(out Vector2 screenPoint)
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Ended)
            {
                screenPoint = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y);
                return true;
            }
        }

        screenPoint = new Vector2(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);
        return Input.GetMouseButtonUp(0);
    }

    private static bool Contains(RectTransform rect, Vector2 screenPoint) =>
        RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, CameraManager.Instance?.UICamera);

    private void UpdateButtons() => SetBlockText(conversation != null && Player.IsTargetBlocked(conversation.Target) ? UnblockKey : BlockKey);

    private void SetBlockText(string key)
    {
        if (blockButtonText != null)
        {
            blockButtonText.Text = LanguageContext.GetScriptText(key, key == BlockKey ? "Block" : "Unblock") ?? key;
        }
    }
}
