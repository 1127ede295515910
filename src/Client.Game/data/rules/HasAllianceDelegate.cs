using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The alliance record asked for is held.</summary>
public delegate void HasAllianceDelegate(Alliance alliance);
