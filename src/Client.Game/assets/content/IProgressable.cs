namespace Zorvikar.Client.Assets.Content;

/// <summary>Something that reports how far it has got.</summary>
public interface IProgressable
{
    /// <summary>0 to 1.</summary>
    float Progress { get; }
}
