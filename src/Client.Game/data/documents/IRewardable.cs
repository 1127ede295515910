namespace Zorvikar.Client.Data.Documents;

/// <summary>Marks what a reward can grant; it carries everything a reward view shows.</summary>
public interface IRewardable : IDescription, INameable, IQuantifiable, ISingleSpriteAsset, IJsonDocument, IRarity
{
}
