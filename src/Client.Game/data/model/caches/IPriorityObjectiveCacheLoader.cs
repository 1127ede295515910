namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Reads the objectives path into its cache, at once or later.</summary>
public interface IPriorityObjectiveCacheLoader
{
    /// <summary>Starts reading; true while a load is under way (false when nothing could be started).</summary>
    bool LoadObjectives(bool async);
}
