using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// Puts a HUD into its scene from one of two templates: the desktop one on the desktop interface, else the phone one
/// inside the safe area.
/// </summary>
public abstract class AbstractHudSpawner : Component
{
    public const string MissingPCHudMessage = "Missing PC Hud on HudSpawner";
    public const string MissingMobileHudMessage = "Missing Mobile Hud on HudSpawner";

    /// <summary>The desktop layout's template.</summary>
    public Blueprint? pcHUD { get; set; }

    /// <summary>The phone layout's template.</summary>
    public Blueprint? mobileHUD { get; set; }

    /// <summary>The HUD made or already placed in the scene.</summary>
    public SceneHud? hudReference { get; set; }

    public Canvas? canvas { get; protected set; }

    /// <summary>Whether the desktop interface is in use; the window factory answers unless a test sets another answer.</summary>
    public Func<bool> isPCInterface { get; set; } = WindowFactory.IsPCInterface;

    public SceneHud? GetHudReference() => hudReference;

    /// <summary>
    /// Makes the interface's HUD under the spawner and gives it the canvas; on the phone the spawner's own rect is inset
    /// by the safe area first. Without the interface's template the fault is logged and nothing is made.
    /// </summary>
    protected SceneHud? SpawnHud()
    {
        bool desktop = isPCInterface();
        Blueprint? template = desktop ? pcHUD : mobileHUD;
        if (template == null)
        {
            LogUtils.LogError(desktop ? MissingPCHudMessage : MissingMobileHudMessage);
            return null;
        }

        if (!desktop)
        {
            MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
            {
                if (!IsDestroyed)
                {
                    adjuster.ApplySafeAreaOffsets(SceneObject.GetComponent<RectTransform>());
                }
            });
        }

        SceneHud hud = template.Instantiate<SceneHud>(SceneObject);
        hudReference = hud;
        hud.SetCanvas(canvas);
        return hud;
    }
}
