namespace Zorvikar.Client.Assets.Loading;

/// <summary>Anything that can say whether it is still loading.</summary>
public interface ILoadingTracker
{
    bool IsLoading { get; }
}
