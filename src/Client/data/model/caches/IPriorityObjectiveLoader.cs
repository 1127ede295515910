namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Reads the priority objectives resource for the priority objective cache.</summary>
public interface IPriorityObjectiveLoader
{
    /// <summary>Reads the objectives and reports them with the callback (at once or later).</summary>
    void Load(bool async, Action<IReadOnlyList<string>> onLoaded);
}
