namespace Zorvikar.Client.Services.Milestones;

/// <summary>
/// The texts a milestone event carries, built from its counter when it is sent, in the order the service
/// gets them; none for a bare event.
/// </summary>
public delegate List<KeyValuePair<string, string?>>? MMPEventProperties(string counterKey, AnalyticsMMPData data);
