namespace Zorvikar.Client.Framework.Commands;

/// <summary>A condition that holds a command back in the send queue until it is met.</summary>
public interface IPrerequisite
{
    bool IsMet();

    /// <summary>The listener is called once the prerequisite becomes met.</summary>
    void AddListener(EventHandler listener);

    void RemoveListener(EventHandler listener);
}
