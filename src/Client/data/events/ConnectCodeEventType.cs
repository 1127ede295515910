
namespace Zorvikar.Client.Data.Events;

/// <summary>What a connect-code event carries.</summary>
public enum ConnectCodeEventType
{
    Code,
}
