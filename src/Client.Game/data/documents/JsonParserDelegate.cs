
namespace Zorvikar.Client.Data.Documents;

/// <summary>Reads one key into something that is not a parser object.</summary>
public delegate void JsonParserDelegate(MoldManager moldManager, string key, JsonData value);
