namespace Zorvikar.Client.Core.Loading;

/// <summary>Work that may be attempted again: how many further attempts after the first failure, and the retry.</summary>
public interface IRetryable<in T>
{
    void Retry(T state);

    int GetMaxRetries();
}
