namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about support requests, the support page, the purchasing tag.</summary>
public interface ISupportService
{
}
