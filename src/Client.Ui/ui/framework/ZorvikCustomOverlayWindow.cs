using System.Numerics;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>An overlay window that leaves its header alone and keeps a gap at the top for the bar above it.</summary>
public class ZorvikCustomOverlayWindow : ZorvikOverlayWindow, ICustomWindowHeaderAnimation
{
    /// <summary>
    /// The heads-up display's bar whole: a gap of 64 units left the window's top third of a bar under it, and its title
    /// stood 20 pixels higher than every other window's, tight under the currencies.
    /// </summary>
    public const float TopGap = ZorvikWindowBlueprints.HudBarHeight;

    public override IPanelTransition? GetWindowTransition() => ZorvikWindowTransitions.GetCustomOverlayTransition();

    public override void Open(bool animate)
    {
        BeginOpen();
        presenter?.Open(animate);
        FadeBackgroundIn(animate);
    }

    public override void Close(bool animate)
    {
        BeginClose();
        // Faded out, the background still covered the heads-up display while the window went on closing, and took
        // the player's next tap on it for nothing.
        if (BackgroundImage != null)
        {
            BackgroundImage.RaycastTarget = false;
        }

        FinishClose(animate);
    }

    /// <summary>On: the window's top edge sits <see cref="TopGap"/> units below its parent's; off: flush with it.</summary>
    public override void SetTopSpacer(bool active)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        rect.OffsetMax = active ? new Vector2(rect.OffsetMax.X, -TopGap) : Vector2.Zero;
    }

    protected override void Awake()
    {
        base.Awake();
        SetTopSpacer(true);
    }
}
