using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The skins every button reads and the interface's colour palette.</summary>
public sealed class GlobalSkinResourceManager
{
    public GlobalButtonSkinResourceManager? buttonResourceManager;

    public UIColorPalette? uiColorPalette;
}
