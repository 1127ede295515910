using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>A HUD spawner on the rig's game canvas, set to the desktop interface or not, run for a frame.</summary>
internal static class HudSpawns
{
    public static HudSpawner Spawn(SidebarRig rig, bool desktop, bool templates = true)
    {
        SceneObject node = UiObjects.Create("HUD", rig.Windows.Scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        node.SetActive(false);
        HudSpawner spawner = node.AddComponent<HudSpawner>();
        spawner.isPCInterface = () => desktop;
        if (templates)
        {
            spawner.mobileHUD = MobileHud.Blueprint;
            spawner.pcHUD = PCHud.Blueprint;
        }

        node.SetActive(true);
        rig.Engine.Step();
        return spawner;
    }
}
