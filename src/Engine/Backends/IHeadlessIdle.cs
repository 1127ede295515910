namespace Zorvikar.Engine.Backends;

/// <summary>Tells a headless run's frames that have work from those that only wait, and wakes a waiting one.</summary>
public interface IHeadlessIdle
{
    /// <summary>Whether the frame that just ran did something that the next frame may carry on at once.</summary>
    bool FrameHadWork();

    /// <summary>Blocks until there is work for a frame, or <paramref name="most"/> has passed; true when work came first.</summary>
    bool WaitForWork(TimeSpan most);
}
