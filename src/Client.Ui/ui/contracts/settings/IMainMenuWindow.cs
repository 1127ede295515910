using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Settings;

/// <summary>The side menu the HUD's main-menu button opens, made by the feature that owns it under the HUD's main-menu layer.</summary>
public interface IMainMenuWindow
{
    MainMenuWindow Make(SceneObject parent);
}
