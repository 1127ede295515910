/*
 * Tells how far a LoadoutFile has come; LoadoutManager starts a load only from NotLoaded.
 */
namespace Zorvikar.Client.Data.Rules.Loadouts;

public enum LoadoutLoadingState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
}
