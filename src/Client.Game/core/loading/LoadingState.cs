namespace Zorvikar.Client.Core.Loading;

/// <summary>The states of the loading chain. The numbers are fixed and are not the running order.</summary>
public enum LoadingState
{
    Version = 0,
    GetLegalConsent = 1,
    Config = 2,
    GetAssetDownloadConsent = 3,
    SDKInit = 4,
    Update = 5,
    Connect = 6,
    LoadGameData = 7,
    ValidatePlatform = 8,
    WaitForAssets = 9,
    UnpackAssets = 10,
    Complete = 11,
}
