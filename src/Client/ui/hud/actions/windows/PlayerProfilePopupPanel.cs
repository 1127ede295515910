using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>
/// Another player's profile: it names the player once the lookup has brought them, and offers what the viewer may do
/// with them (a private message, a report, blocking).
/// </summary>
public sealed class PlayerProfilePopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "PlayerProfilePopupPanel";
    public const string HeaderKey = "profile_header";
    public const string InvalidUidWarning = "Target player UID is invalid.";
    public const string OwnProfileWarning = "Should open own profile instead.";
    public const string UnhandledCaseWarning = "Unhandled case {0}.";

    public static readonly Blueprint<PlayerProfilePopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        PlayerProfilePopupPanel panel = root.AddComponent<PlayerProfilePopupPanel>();
        panel.title = WindowParts.Title(rect, LanguageContext.GetScriptText(HeaderKey, "Profile")!);
        panel.playerName = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        panel.buttonsContainer = WindowParts.Row("Actions", rect);
        panel.profileActionButtonBlueprint = PlayerProfileCircularButton.Blueprint;
        return panel;
    });

    private readonly List<PlayerProfileCircularButton> buttons = [];

    public Label? title { get; private set; }

    public Label? playerName { get; private set; }

    public RectTransform? buttonsContainer;

    public Blueprint<PlayerProfileCircularButton>? profileActionButtonBlueprint;

    /// <summary>The uid last asked for; a lookup answering for an earlier one is ignored.</summary>
    public long playerUid { get; private set; }

    /// <summary>The chat line the popup was opened from; none otherwise.</summary>
    public IMessage? message { get; private set; }

    /// <summary>The conversation the popup was opened from; none otherwise.</summary>
    public Conversation? conversation { get; private set; }

    /// <summary>The player shown; none until the lookup has brought them.</summary>
    public Player? targetPlayer { get; private set; }

    public PlayerProfileType profileType { get; private set; } = PlayerProfileType.Enemy;

    /// <summary>The actions offered, in their order.</summary>
    public IReadOnlyList<PlayerProfileCircularButton> Buttons => buttons;

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Profile")!, false);

    public void ShowPanelLoad(long uid) => Load(uid, null, null);

    /// <summary>The profile of the line's sender.</summary>
    public void ShowPanelLoad(IMessage line)
    {
        ArgumentNullException.ThrowIfNull(line);
        Load(line.Sender, line, null);
    }

    /// <summary>The profile of the conversation's partner.</summary>
    public void ShowPanelLoad(Conversation shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        Load(shown.Target, null, shown);
    }

    /// <summary>The actions by how the viewer stands to the player; none for the viewer themself.</summary>
    public static IReadOnlyList<ProfileActionButtonType> GetProfileActionButtons(PlayerProfileType type) => type switch
    {
        PlayerProfileType.Ally or PlayerProfileType.Enemy or PlayerProfileType.Neutral =>
            [ProfileActionButtonType.SendMessage, ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser],
        _ => [],
    };

    /// <summary>How the viewer stands to the player: the same alliance in the same realm is an ally; anyone else in an alliance an enemy.</summary>
    public static PlayerProfileType GetProfileType(Player viewer, Player shown)
    {
        ArgumentNullException.ThrowIfNull(viewer);
        ArgumentNullException.ThrowIfNull(shown);
        if (shown.GetUniqueId() == viewer.GetUniqueId())
        {
            return PlayerProfileType.Self;
        }

        bool sameRealm = shown.GetRealmUid() == viewer.GetRealmUid();
        if (sameRealm && viewer.HasAlliance() && shown.HasAlliance() && viewer.GetAllianceUid() == shown.GetAllianceUid())
        {
            return PlayerProfileType.Ally;
        }

        return shown.HasAlliance() ? PlayerProfileType.Enemy : PlayerProfileType.Neutral;
    }

    private void Load(long uid, IMessage? line, Conversation? shown)
    {
        playerUid = uid;
        message = line;
        conversation = shown;
        targetPlayer = null;
        ClearButtons();
        if (playerName != null)
        {
            playerName.Text = string.Empty;
        }

        if (uid < 1)
        {
            FrameworkLogger.Warning(InvalidUidWarning);
            return;
        }

        PlayerContainer.OnPlayerLookup(uid, found =>
        {
            if (!IsDestroyed && playerUid == uid && found.GetUniqueId() == uid)
            {
                Init(found);
            }
        });
    }

    private void Init(Player profilePlayer)
    {
        targetPlayer = profilePlayer;
        if (playerName != null)
        {
            playerName.Text = profilePlayer.GetDisplayName() ?? string.Empty;
        }

        if (Player.GetCurrentPlayer() is not { } viewer)
        {
            return;
        }

        profileType = GetProfileType(viewer, profilePlayer);
        if (profileType == PlayerProfileType.Self)
        {
            FrameworkLogger.Warning(OwnProfileWarning);
            FrameworkLogger.Warning(Zorvikar.Client.Ui.Widgets.Text.StringUtils.SafeFormat(UnhandledCaseWarning, (object)profileType.ToString()));
            return;
        }

        if (profileActionButtonBlueprint == null || buttonsContainer == null)
        {
            return;
        }

        foreach (ProfileActionButtonType type in GetProfileActionButtons(profileType))
        {
            PlayerProfileCircularButton button = profileActionButtonBlueprint.Instantiate(buttonsContainer.SceneObject);
            button.Init(type, profilePlayer);
            button.SceneObject.SetActive(true);
            buttons.Add(button);
        }
    }

    private void ClearButtons()
    {
        foreach (PlayerProfileCircularButton button in buttons)
        {
            EngineObject.Destroy(button.SceneObject);
        }

        buttons.Clear();
    }
}
