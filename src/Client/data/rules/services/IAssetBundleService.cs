namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the asset cache tag, textures on request, tablet detection.</summary>
public interface IAssetBundleService
{
}
