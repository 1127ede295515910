namespace Zorvikar.Client.Assets.Content;

/// <summary>A sub-manager's state changed (raised again when the same state is set again).</summary>
public delegate void SubManagerStateUpdate(AssetBundleType assetBundleType, SubManagerState previousState, SubManagerState currentState);
