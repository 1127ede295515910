using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Graphics;

/// <summary>What the graphics feature gives the window factory: the graphics manager the settings' graphics page reads and saves through.</summary>
[WindowContent]
public static class GraphicsWindows
{
    public static void Register(WindowFactory windows) => windows.SetEntry<IGraphicsSettingsSource>(new GraphicsSettingsSource());
}
