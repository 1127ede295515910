namespace Zorvikar.Client.Framework.IO;

/// <summary>Receives the running byte count of a read; totalBytes is 0 when the length is not known.</summary>
public interface IStreamProgress
{
    void UpdateProgress(long bytesReceived, long totalBytes);
}
