/*
 * Keeps the completed objective index and the priority objectives beside the cached documents.
 * Caching of chapter requirements starts enabled and can only be switched off, while the index
 * starts at 0 and returns there through ResetIndex.
 */
namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The objectives and the priority objectives.</summary>
public class ObjectiveCache : DocumentCache
{
    private bool cacheChapterRequirements = true;
    private int completedObjectiveIndex;

    public bool CachesChapterRequirements => cacheChapterRequirements;

    public int CompletedObjectiveIndex => completedObjectiveIndex;

    public PriorityObjectiveCache PriorityObjectives { get; } = new();

    public void DisableCacheChapterRequirements() => cacheChapterRequirements = false;

    public void SetCompletedObjectiveIndex(int index) => completedObjectiveIndex = index;

    public void ResetIndex() => completedObjectiveIndex = 0;
}
