namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>What the objectives file is read into: one goal per member, in file order.</summary>
public interface IObjectiveFile
{
    void Add(string objectiveSubtype, int level);
}
