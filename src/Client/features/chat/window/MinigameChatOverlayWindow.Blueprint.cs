/*
 * Builds the object tree of the battle chat window: a stretched root, a full-size backdrop, and a
 * frame inset by the same margin on all four sides, which is composed once the window component
 * holds its backdrop.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Chat;

public partial class MinigameChatOverlayWindow
{
    public const float BackdropAlpha = 0.6f;

    /// <summary>A dimming backdrop over the whole battle, under the standard frame with its header and content.</summary>
    public static readonly Blueprint Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Minigame Chat Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        Image backdrop = UiObjects.Create<Image>("Background", root.Transform, image => image.RectTransform.Stretch());
        backdrop.Color = UiTheme.Default.Palette.Backdrop with { A = BackdropAlpha };
        RectTransform frame = ZorvikWindowBlueprints.Frame(root, rect => rect.Stretch(ZorvikWindowBlueprints.WindowMargin, ZorvikWindowBlueprints.WindowMargin,
            ZorvikWindowBlueprints.WindowMargin, ZorvikWindowBlueprints.WindowMargin));
        var window = root.AddComponent<MinigameChatOverlayWindow>();
        // Awake takes the full opacity of the fades from this image's alpha, 0.6 here; with no
        // image, Open and Close skip the backdrop handling.
        window.backgroundImage = backdrop;
        ZorvikWindowBlueprints.Compose(window, frame);
    });
}
