using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The panel the HUD shows while collected resources are counted in; made once per HUD.</summary>
public class ResourceCollectPanel : Component
{
}
