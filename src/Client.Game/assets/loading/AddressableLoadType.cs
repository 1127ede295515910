namespace Zorvikar.Client.Assets.Loading;

/// <summary>The immediate answer of a load call, and the kind of a delivered result.</summary>
public enum AddressableLoadType
{
    /// <summary>The request was refused; no callback will come.</summary>
    Failed = 0,

    /// <summary>A load was started or joined; the callback comes later.</summary>
    FullLoad = 1,

    /// <summary>The asset was already held; the success callback ran before the call returned.</summary>
    CachedLoad = 2,
}
