namespace Zorvikar.LocalServer.Data;

/// <summary>The six data files the version reply names, in the order the client installs them.</summary>
public enum DataFileRole
{
    Schema,
    ClientSchema,
    Molds,
    ClientMolds,
    Language,
    ClientLanguage,
}
