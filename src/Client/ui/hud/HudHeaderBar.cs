using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The scene's header bar with the top currency bar.</summary>
public sealed class HudHeaderBar : Component
{
    private static HudHeaderBar? instance;

    /// <summary>The header bar; null when absent or destroyed.</summary>
    public static HudHeaderBar? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>The image behind the top currency bar.</summary>
    public Image? backgroundImage { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
