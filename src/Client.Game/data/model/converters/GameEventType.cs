namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The kinds of game event a news entry can announce; none are told apart yet.</summary>
public enum GameEventType
{
    Undefined = 0,
}
