/*
 * Shows one entry of the block list and lifts its block. The blueprint lays out the row and hands
 * its labels and button to the component, ManageBlockListPanel instantiates it and calls Init with
 * the entry, and Start connects the button. A tap sends a PlayerUnblockTask for the stored entry's
 * target; when that is accepted the row destroys its own scene object, and the panel's list of
 * rows is not told.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>One blocked player: the name, how long ago the block was made, and a button that lifts it.</summary>
public sealed class BlockedPlayerComponent : Component
{
    public const string timeAgoText = "time_ago";
    public const string unblockText = "unblock_player_button";
    public const float RowHeight = 80f;

    public static readonly Blueprint<BlockedPlayerComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Blocked Player", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform row = root.EnsureRectTransform();
        root.AddComponent<Image>().Color = theme.Palette.Frame;
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(16, 16, 8, 8);
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum and preferred height are both 80, and the padding of 8 above and 8 below leaves
        // 64 for the content.
        size.MinHeight = size.PreferredHeight = RowHeight;
        BlockedPlayerComponent component = root.AddComponent<BlockedPlayerComponent>();
        component.playerName = WindowParts.Text("Player Name", row, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        // The name takes the spare width, which pushes the date and the button to the right edge.
        component.playerName.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        component.blockedDate = WindowParts.Text("Blocked Date", row, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        component.unblockButton = WindowParts.Button(row, LanguageContext.GetScriptText(unblockText, "Unblock")!, ButtonSkinType.Secondary, ButtonScaleType.Small,
            "Unblock Button");
        return component;
    });

    public Label? playerName { get; set; }

    public Label? blockedDate { get; set; }

    public Button? unblockButton { get; set; }

    public BlockedPlayer? blockedPlayer { get; private set; }

    /// <summary>
    /// Keeps the entry for OnUnblockClick and fills the labels once: the elapsed time is worked out
    /// here and does not advance while the row is shown.
    /// </summary>
    public void Init(BlockedPlayer blocked)
    {
        blockedPlayer = blocked;
        if (playerName != null)
        {
            // A name stored with the block is preferred; when it is null or empty, the display
            // name comes from the target alone.
            playerName.Text = PlayerText.ForRichText(string.IsNullOrEmpty(blocked._TargetName)
                ? Player.GetDisplayName(blocked.Target)
                : Player.GetDisplayName(blocked._TargetName, blocked.Target));
        }

        if (blockedDate != null)
        {
            blockedDate.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(timeAgoText, "{0} ago"), TimeUtils.GetTimeSince(blocked.BlockedTime));
        }
    }

    /// <summary>Lifts the block; the row goes as soon as the unblock is sent.</summary>
    public void OnUnblockClick()
    {
        // A false result keeps the row, so the unblock can be tried again; before Init there is no
        // entry and a tap does nothing.
        if (blockedPlayer != null && new PlayerUnblockTask(blockedPlayer.Target).Execute())
        {
            EngineUtils.SafeDestroy(SceneObject);
        }
    }

    protected override void Start() => unblockButton?.OnClick.AddListener(OnUnblockClick);
}
