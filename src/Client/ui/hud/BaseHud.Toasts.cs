using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    private ToastAreaPanel? toastPanel;

    /// <summary>The toast area along the bottom of the display, made on first request; null, with an error, without a display.</summary>
    public static ToastAreaPanel? GetToastPanel()
    {
        if (Instance is not { } hud)
        {
            LogUtils.LogError("Hud instance is not initialised");
            return null;
        }

        if (hud.toastPanel is { IsDestroyed: false } panel)
        {
            return panel;
        }

        var node = new SceneObject("Toast Area", hud.SceneObject);
        node.EnsureRectTransform()
            .WithAnchors(new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(0.5f, 0f))
            .WithPosition(new System.Numerics.Vector2(0f, 160f));
        hud.toastPanel = node.AddComponent<ToastAreaPanel>();
        return hud.toastPanel;
    }
}
