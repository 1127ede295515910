namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a deferred window does when one with its key already waits.</summary>
public enum ActivityDuplicateBehaviour
{
    Ignore = 0,
    Replace = 1,
}
