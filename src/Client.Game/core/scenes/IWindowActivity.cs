namespace Zorvikar.Client.Core.Scenes;

/// <summary>The window layer's record of the activity it shows: a scene change or the game's end forgets it.</summary>
public interface IWindowActivity
{
    /// <summary>Forgets the activity shown, without closing its windows (they go with their scene).</summary>
    void ClearActivity();
}
