namespace Zorvikar.Client.Services;

/// <summary>What the advert manager asks of the game around a rewarded video; the game's loader gives it.</summary>
public interface IAdPresenter
{
    /// <summary>Turns the game's own audio off while a video plays (false) and back on after it (true).</summary>
    void SetGameAudio(bool enabled);

    /// <summary>Tells the player that the video asked for cannot be shown.</summary>
    void ShowVideoUnavailable(string title, string message);
}
