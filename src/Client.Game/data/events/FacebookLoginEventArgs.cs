
namespace Zorvikar.Client.Data.Events;

/// <summary>What the sign-in service answered to a log-in.</summary>
public class FacebookLoginEventArgs : EventArgs
{
    public FacebookLoginEventArgs(Dictionary<string, object?>? resultDictionary)
    {
        ResultDictionary = resultDictionary;
    }

    public Dictionary<string, object?>? ResultDictionary { get; }
}
