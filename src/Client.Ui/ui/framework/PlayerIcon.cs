using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A player's portrait in the avatar frame.</summary>
public sealed partial class PlayerIcon : Component
{
    public Image? playerIconFrame { get; set; }

    public Image? playerIcon { get; set; }

    protected override void Awake()
    {
        if (playerIconFrame is not null)
        {
            // Hidden until its picture has come, as the portrait is: without one it was a plain white square.
            playerIconFrame.Enabled = playerIconFrame.Sprite != null;
            SpriteResourceUtils.LoadPanelElementSprite(this, PanelElementType.AvatarFrame, playerIconFrame);
        }
    }

    public void SetPlayerIcon(Player player) => SetPlayerIcon(player.PlayerIcon);

    /// <summary>Shows the portrait of that id once it arrives; a failed request leaves the portrait as it was.</summary>
    // The failure handler is what keeps the portrait: without one the map answers a failure with its fallback sprite.
    public void SetPlayerIcon(int id) =>
        SpriteResourceUtils.LoadPlayerPortraitSprite(this, id, result =>
        {
            if (playerIcon is { IsDestroyed: false } portrait && result.Asset is { } sprite)
            {
                portrait.Sprite = sprite;
                portrait.Enabled = true;
            }
        }, static _ => { });
}
