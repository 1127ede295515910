using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>
/// One action of another player's profile: a private message to them, reporting them, blocking and unblocking them,
/// going to their city, or a march to reinforce or trade with them; its label says which.
/// </summary>
public class PlayerProfileCircularButton : Component, IBlockToggleCallbacks
{
    public const string SendMessageText = "send_message_text";
    public const string BlockButtonText = "block_button_text";
    public const string ReportButtonText = "report_button_text";
    public const string GoToText = "go_to_text";
    public const string ReinforceButtonText = "reinforce_button_text";
    public const string TradeButtonText = "trade_button_text";
    public const string NoViewerWarning = "Current player is null";
    public const string OtherRealmWarning = "Cannot send march to target with a different realm uid.";
    public const string UnhandledTypeWarning = "Unahndled profile button type {0}.";

    public static readonly Blueprint<PlayerProfileCircularButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Action", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        Button button = WindowParts.Button(rect, string.Empty, ButtonSkinType.Secondary, ButtonScaleType.Small, "Action Button");
        PlayerProfileCircularButton action = root.AddComponent<PlayerProfileCircularButton>();
        action.button = button;
        action.buttonText = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup fit = root.AddComponent<Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup>();
        fit.ChildControlWidth = fit.ChildControlHeight = true;
        fit.ChildForceExpandWidth = fit.ChildForceExpandHeight = false;
        return action;
    });

    public Button? button;
    public Label? buttonText;

    public ProfileActionButtonType actionButtonType { get; private set; }

    public Player? targetPlayer { get; private set; }

    /// <summary>The go-to started last; a new one stops it.</summary>
    public MenuActionCallback? callback { get; private set; }

    public void Init(ProfileActionButtonType type, Player target)
    {
        actionButtonType = type;
        targetPlayer = target;
        SetText(type switch
        {
            ProfileActionButtonType.SendMessage => SendMessageText,
            ProfileActionButtonType.BlockUser => BlockLabelKey(target),
            ProfileActionButtonType.ReportUser => ReportButtonText,
            ProfileActionButtonType.GoTo => GoToText,
            ProfileActionButtonType.Reinforce => ReinforceButtonText,
            ProfileActionButtonType.Trade => TradeButtonText,
            _ => null,
        });
    }

    public void OnExecutingBlock() => SetText(PlayerBlockUtils.UnblockPlayerButtonTitle);

    public void OnExecutedUnblock() => SetText(PlayerBlockUtils.BlockPlayerButtonTitle);

    public void OnBlockSuccess()
    {
    }

    public void OnUnblockSuccess()
    {
    }

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    // A player already blocked is offered the unblock, as the conversation's options offer it.
    private static string BlockLabelKey(Player target) =>
        Player.IsTargetBlocked(target.GetUniqueId()) ? PlayerBlockUtils.UnblockPlayerButtonTitle : BlockButtonText;

    private void OnClick()
    {
        if (targetPlayer is not { } target)
        {
            return;
        }

        switch (actionButtonType)
        {
            case ProfileActionButtonType.SendMessage:
                if (!Player.IsTargetBlocked(target.GetUniqueId()))
                {
                    ChatUtils.BeginConversation(this, target);
                }

                break;
            case ProfileActionButtonType.BlockUser:
                WindowFactory.Instance?.GetEntry<IPlayerBlocking>()?.Toggle(target.GetUniqueId(), target.GetName(), target.PlayerIcon, this);
                break;
            case ProfileActionButtonType.ReportUser:
                if (WindowFactory.Instance?.GetReportPlayerWindow() is { contentPanel: IReportPlayerContent report } made)
                {
                    report.Init(target);
                    ActivityManager.Show(made.window, PanelType.Popup, true);
                }

                break;
            case ProfileActionButtonType.GoTo:
                callback?.Stop();
                callback = new GoToMenuOption();
                callback.Start(target);
                ActivityManager.Close(true);
                break;
            case ProfileActionButtonType.Reinforce:
                OpenMarchWindow(MarchIntent.Assist, target);
                break;
            case ProfileActionButtonType.Trade:
                OpenMarchWindow(MarchIntent.Delivery, target);
                break;
            default:
                FrameworkLogger.Warning(Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(UnhandledTypeWarning, (object)actionButtonType.ToString()));
                break;
        }
    }

    /// <summary>A march to the player's home city, which only a player of the viewer's realm can be sent.</summary>
    private static void OpenMarchWindow(MarchIntent intent, Player target)
    {
        if (Player.GetCurrentPlayer() is not { } viewer)
        {
            FrameworkLogger.Warning(NoViewerWarning);
            return;
        }

        if (viewer.GetRealmUid() != target.GetRealmUid())
        {
            FrameworkLogger.Warning(OtherRealmWarning);
            return;
        }

        if (target.GetHomeCity() is { } home)
        {
            WindowFactory.Instance?.GetEntry<IMarchWindow>()?.Open(intent, target.GetRealmUid(), home.X, home.Y);
        }
    }

    private void SetText(string? key)
    {
        if (buttonText != null)
        {
            buttonText.Text = key == null ? string.Empty : LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
        }
    }
}
