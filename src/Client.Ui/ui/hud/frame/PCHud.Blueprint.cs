using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

public partial class PCHud
{
    /// <summary>
    /// The desktop layout filling its parent: the five menus with their buttons, the sidebar, the header's place, and
    /// the chat input centred along the bottom, below the chat line, inactive until the layout starts.
    /// </summary>
    public static readonly Blueprint<PCHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("PC HUD", Build, startsActive: true);

    private static PCHud Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();

        // The frame first, so the buttons find the live HUD when they wake.
        PCHud hud = root.AddComponent<PCHud>();
        HudFrameParts.Build<PCHudFrontRightMenu, PCHudFrontLeftMenu, PCHudFrontBottomMenu, PCHudBehindRightMenu, PCHudBehindLeftMenu>(rect, hud);
        hud.channelInputPanel = WindowFactory.Instance?.GetEntry<IHudChat>()?.MakeDesktopInput(root, InputBottom);
        return hud;
    }

    /// <summary>The input's bottom edge above the screen's; the chat line sits above it.</summary>
    public const float InputBottom = 16f;
}
