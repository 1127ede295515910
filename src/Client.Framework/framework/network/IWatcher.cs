namespace Zorvikar.Client.Framework.Network;

/// <summary>Something the server pushes to this client only while it asks for it.</summary>
public interface IWatcher
{
}
