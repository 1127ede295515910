namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// What the carrier battles keep for the session: the data of the battle the player comes back from, kept until
/// the city scene is back, when the expedition windows may be reopened over it.
/// </summary>
public class MinigameCache
{
    private object? battleData;
    private bool reopenExpeditionWindows;

    /// <summary>Reopens the expedition windows over the city; the campaign windows set it.</summary>
    public Action<object>? ReopenExpeditionWindows { get; set; }

    /// <summary>True while a battle's data waits for the city scene.</summary>
    public bool HasData => battleData != null;

    /// <summary>Keeps the battle's data for the return to the city, and whether its windows open again there.</summary>
    public void Cache(object data, bool reopenWindows)
    {
        battleData = data ?? throw new ArgumentNullException(nameof(data));
        reopenExpeditionWindows = reopenWindows;
    }

    /// <summary>The city scene is back: reopens the expedition windows when asked, then forgets the battle.</summary>
    public void OnSceneChanged()
    {
        object? data = battleData;
        bool reopen = reopenExpeditionWindows;
        battleData = null;
        reopenExpeditionWindows = false;
        if (data != null && reopen)
        {
            ReopenExpeditionWindows?.Invoke(data);
        }
    }
}
