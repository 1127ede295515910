using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The crash report's "scene" key: which scene the player was in when a report was made.</summary>
internal static class SceneCrashKey
{
    public const string Key = "scene";

    /// <summary>Sets the key once the crash reporter's services are up; a failure is logged and goes no further.</summary>
    public static void Set(string scene)
    {
        try
        {
            if (FirebaseManager.IsSupported && FirebaseManager.Instance.Initialized)
            {
                FirebaseManager.SetCustomKey(Key, scene);
            }
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
