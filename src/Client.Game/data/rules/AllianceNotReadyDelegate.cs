using Zorvikar.Client.Data.Model.Caches;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The alliance data asked for is not held yet; the container is fetching it and raises its retrieved event.</summary>
public delegate void AllianceNotReadyDelegate(AllianceContainer container);
