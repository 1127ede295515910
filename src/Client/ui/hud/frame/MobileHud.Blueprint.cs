using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

public partial class MobileHud
{
    /// <summary>The phone layout filling its parent: the five menus with their buttons, the sidebar and the header's place.</summary>
    public static readonly Blueprint<MobileHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mobile HUD", Build, startsActive: true);

    private static MobileHud Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();

        // The frame first, so the buttons find the live HUD when they wake.
        MobileHud hud = root.AddComponent<MobileHud>();
        HudFrameParts.Build<HudFrontRightMenu, HudFrontLeftMenu, HudFrontBottomMenu, HudBehindRightMenu, HudBehindLeftMenu>(rect, hud);
        hud.inFrontMainMenuTransform = UiObjects.Create("In Front Main Menu", rect, r => r.Stretch()).SceneObject;
        return hud;
    }
}
