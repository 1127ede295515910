namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// The windows features wait to show until no window is open, as the scenes and the loader reach them: a scene that
/// goes empties it, since what waited was meant for that scene, and the loader ends it with the session.
/// </summary>
public interface IWindowQueue
{
    /// <summary>From now on, when the last window ends the oldest waiting one is shown.</summary>
    void Init();

    /// <summary>Empties the queue and the windows held aside, and drops whoever listens for it running empty.</summary>
    void Clear();

    /// <summary>Clears the queue and stops it from showing anything more.</summary>
    void Destroy();
}
