using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The crash report's "scene" key: which scene the player was in when a report was made.</summary>
internal static class SceneCrashKey
{
    public const string Key = "scene";

    /// <summary>Sets the key once the crash reporter's services are up (see <see cref="CrashKeys"/>); a failure is logged and goes no further.</summary>
    public static void Set(string scene)
    {
        try
        {
            CrashKeys.Set(Key, scene);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
