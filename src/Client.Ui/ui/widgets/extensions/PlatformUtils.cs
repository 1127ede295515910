namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>The build's platform flags: this build takes the mobile behaviour and is no Windows-store build.</summary>
public static class PlatformUtils
{
    public static bool IsMobileBuild() => true;

    public static bool IsWSABuild() => false;
}
