namespace Zorvikar.Client.Ui.Contracts.Tutorial;

/// <summary>What takes the back key before the windows do: a guide's blocking pointer, since going back would close the window it points into.</summary>
public interface IBackKeyTaker
{
    /// <summary>True when it took the key and acted on it; false lets the key go on to the windows.</summary>
    bool TakeBackKey();
}
