using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Puts a sprite on an image and fades it in: from 0 when the image was opaque, else from its own alpha.</summary>
public sealed class SpriteImageFadeQuery(Image? image, AssetReferenceAtlasedSprite assetReference, AssetLookupSuccess<Sprite>? onSuccess = null)
    : SpriteImageQuery(image, assetReference, onSuccess)
{
    public const float DefaultSpriteFadeDuration = 0.6f;

    protected override void OnShown(Image shown)
    {
        var alpha = shown.Color.A;
        if (MathF.Abs(alpha - 1f) < 0.000001f * MathF.Max(MathF.Abs(alpha), 1f))
        {
            shown.Color = shown.Color with { A = 0f };
        }

        shown.Fade(1f, DefaultSpriteFadeDuration).SetLink(shown.SceneObject);
    }
}
