using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

public partial class PCHud
{
    /// <summary>The desktop layout filling its parent: the five menus with their buttons, the sidebar and the header's place.</summary>
    public static readonly Blueprint<PCHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("PC HUD", Build, startsActive: true);

    private static PCHud Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();

        // The frame first, so the buttons find the live HUD when they wake.
        PCHud hud = root.AddComponent<PCHud>();
        HudFrameParts.Build<HudFrontRightMenu, HudFrontLeftMenu, HudFrontBottomMenu, HudBehindRightMenu, HudBehindLeftMenu>(rect, hud);
        return hud;
    }
}
