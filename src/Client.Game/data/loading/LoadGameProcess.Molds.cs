using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Loading;

public partial class LoadGameProcess
{
    /// <summary>The client schema and documents, when the version reply names both; a reply without them needs none.</summary>
    public bool LoadClientMolds()
    {
        HttpVersionResponse? version;
        lock (stateLock)
        {
            if (state == null)
            {
                return false;
            }

            version = state.GetVersionResponse();
        }

        if (version == null || string.IsNullOrEmpty(version.client_schema) || string.IsNullOrEmpty(version.client_molds))
        {
            return true;
        }

        LoadClientSchema();
        return LoadClientMoldManager();
    }

    public void LoadClientSchema()
    {
        if (TryReadManager(out IGameManager? manager))
        {
            LoadSchema(manager.GetClientMoldManager(), manager, ClientSchemaFileName, manager.ConfigFile?.GetClientSchemaVersionNumber() ?? 0);
        }
    }

    public bool LoadClientMoldManager() =>
        TryReadManager(out IGameManager? manager)
        && LoadMoldManager(manager.GetClientMoldManager(), manager, manager.ConfigFile?.GetClientMoldVersionNumber() ?? 0);

    /// <summary>The server schema and documents in a row.</summary>
    public bool LoadServerMolds()
    {
        LoadSchema();
        return LoadMolds();
    }

    public void LoadSchema()
    {
        if (TryReadManager(out IGameManager? manager))
        {
            LoadSchema(manager.GetMoldManager(), manager, SchemaFileName, manager.ConfigFile?.GetSchemaVersionNumber() ?? 0);
        }
    }

    public bool LoadMolds() =>
        TryReadManager(out IGameManager? manager)
        && LoadMoldManager(manager.GetMoldManager(), manager, manager.ConfigFile?.GetMoldVersionNumber() ?? 0);

    /// <summary>The schema file is parsed when the manager has none or one of another version; otherwise the loaded one stays.</summary>
    private static void LoadSchema(IMoldManager? molds, IGameManager manager, string fileName, int version)
    {
        if (molds == null || (molds.GetSchema() != null && molds.GetSchemaVersion() == version))
        {
            return;
        }

        IGameInformationProvider? provider = manager.GetGameInformationProvider();
        molds.SetSchema(SchemaParser.ParseSchema(provider?.GetDataStorePath(fileName)), version);
    }

    /// <summary>Documents of the same version are kept (a reload parses nothing); others are parsed from the manager's file.</summary>
    private static bool LoadMoldManager(IMoldManager? molds, IGameManager manager, int version)
    {
        if (molds == null)
        {
            return false;
        }

        if (molds.HasMoldsLoaded() && molds.GetMoldVersion() == version)
        {
            FrameworkLogger.Message("Molds are up to date");
            return true;
        }

        if (!molds.ParseMolds(manager.GetGameInformationProvider()))
        {
            FrameworkLogger.Error("Unable to parse molds!");
            return false;
        }

        molds.SetMoldVersion(version);
        return true;
    }

    /// <summary>The record's game manager while the record is held and the manager not disposed.</summary>
    private bool TryReadManager([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IGameManager? manager)
    {
        lock (stateLock)
        {
            manager = state?.GetGameManager();
        }

        return manager != null && !manager.IsDisposed();
    }
}
