using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>The picture of a rally's target: a player's portrait in its frame, or the targeted location's picture.</summary>
public sealed class RallyAvatarComponent : Component
{
    public Image? mask;
    public SceneObject? playerFrame;
    public Image? portrait;

    /// <summary>A portrait of -1 or below has no frame and no mask; a location subtype shows that location instead of the portrait.</summary>
    public void Init(int playerPortrait, string? locationSubtype)
    {
        bool hasPortrait = playerPortrait >= 0;
        playerFrame?.SetActive(hasPortrait);
        if (mask != null)
        {
            mask.Enabled = hasPortrait;
        }

        if (portrait == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(locationSubtype))
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, playerPortrait, portrait);
        }
        else
        {
            SpriteResourceUtils.LoadLocationSprite(this, locationSubtype, portrait);
        }
    }

    public void InitPlayer(int playerPortrait)
    {
        if (portrait != null)
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, playerPortrait, portrait);
        }
    }
}
