using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Profiles.Edit;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>A profile's name line: the player's display name, and the rename button, which renames only the own player.</summary>
public sealed class ProfilePlayerNameComponent : Component
{
    public static readonly Blueprint<ProfilePlayerNameComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Name", root =>
    {
        RectTransform row = root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        ProfilePlayerNameComponent name = root.AddComponent<ProfilePlayerNameComponent>();
        name.playerName = WindowParts.Text("Player Name", row, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        name.actionButton = WindowParts.Button(row, LanguageContext.GetScriptText("rename_button", "Rename"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Rename Button");
        return name;
    });

    public Label? playerName { get; set; }

    public Button? actionButton { get; set; }

    public Button? closeButton { get; set; }

    /// <summary>The player the line shows.</summary>
    public Player? shownPlayer { get; private set; }

    public void Init(Player player)
    {
        shownPlayer = player;
        SetName(player.GetDisplayName());
    }

    /// <summary>Shows a name in place, as after a rename, without looking the player up again.</summary>
    public void SetName(string? name)
    {
        if (playerName != null)
        {
            playerName.Text = name ?? string.Empty;
        }
    }

    /// <summary>Opens the rename popup for the own player; another player's name cannot be changed here.</summary>
    public void OnActionClick()
    {
        if (shownPlayer == null || !ReferenceEquals(shownPlayer, Player.GetCurrentPlayer()))
        {
            return;
        }

        if (WindowFactory.Instance?.GetRenamePlayerWindow() is { } window && !ActivityManager.IsCurrentPanelActive(window))
        {
            (window.GetContentPanel() as RenamePlayerPanel)?.Init();
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    protected override void Awake() => actionButton?.OnClick.AddListener(OnActionClick);
}
