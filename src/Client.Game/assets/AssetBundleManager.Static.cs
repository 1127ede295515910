/*
 * Gives static access to the content manager, with a neutral answer when there is none. Reads take
 * two routes: Current asks the game manager for the registered one, while Instance takes the one
 * Awake stored. Awake stores before it registers, so the Instance route can answer earlier. The
 * quality and platform labels need no manager.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets;

public sealed partial class AssetBundleManager
{
    public const string HD = "HD";
    public const string MD = "MD";
    public const string SD = "SD";
    public const string RequiredAddressableLabel = "Required";
    public const string PCAddressableLabel = "PC";
    public const string MobileAddressableLabel = "Mobile";

    /// <summary>
    /// Set by Awake; OnDestroy clears it only if it still holds the manager being destroyed, so
    /// removing a duplicate leaves the live one in place.
    /// </summary>
    private static readonly ContextLocal<AssetBundleManager?> instance = new();

    /// <summary>The live manager of this client, or null.</summary>
    public static AssetBundleManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    private static IAssetBundleManager? Current => GameClient.GetManager()?.GetAssetBundleManager();

    /// <summary>The manager exists and is unpacking or complete.</summary>
    public static bool IsPreDownloadComplete() =>
        Current?.State is ManagerState.AssetUnpacking or ManagerState.Complete;

    public static ManagerState GetState() => Current?.State ?? ManagerState.Uninitialised;

    public static long GetTotalBytesToDownload() => Current?.TotalBytesToDownload ?? 0;

    public static ProgressResult GetProgress() => Current?.Progress ?? default;

    /// <summary>
    /// The sub-manager multiplies its step's progress by the measured total, so this counts up:
    /// 0.25 of 400 bytes gives 100.
    /// </summary>
    public static long GetCurrentBytesToDownload() => Instance?.subManager?.BytesToDownload ?? 0;

    public static float GetGeneralProgress() => Instance?.GeneralProgress() ?? 0f;

    /// <summary>Hands an unpacker to the live manager's sub-manager; ignored without a manager.</summary>
    public static void AddUnpacker(Content.IAssetBundleUnpacker unpacker) => Instance?.subManager?.AddAssetBundleUnpacker(unpacker);

    /// <summary>
    /// None, Worst and Low all fall to SD.
    /// </summary>
    public static string GetAssetQualityLabel(Content.AssetQuality quality) => quality switch
    {
        Content.AssetQuality.Medium => MD,
        Content.AssetQuality.High => HD,
        _ => SD,
    };

    public static string GetGUIAssetLabel(Content.AssetQuality quality) => GetAssetQualityLabel(quality);

    public static string GetPlatformLabel() => MobileAddressableLabel;

    public static List<string> CreatePlatformLabels() => [MobileAddressableLabel];
}
