namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The branches of the research tree.</summary>
public enum ResearchCategoryType
{
    Unknown = 0,
    Army = 1,
    Economy = 2,
    Development = 3,
    Warfare = 4,
    Hunter = 5,
}
