using Ombrix.Resources;

namespace Ombrix.AndroidSide;

/// <summary>The phone's SQLite databases. They lie in the cache folder, as the desktop's do.</summary>
[AndroidClass(SqlAndroidWrapper.JAVA_CLASS)]
internal sealed class DBInterfaceKavro
{
    /// <summary>The file that the next <see cref="OpenDB"/> opens in place of the named one.</summary>
    private string? chosenFile;

    private static OpenDatabases Databases => PerRun.Get<OpenDatabases>();

    /// <summary>Starts a database that does not exist yet from the prepared one in the package, if there is one.</summary>
    public void CopyFromAsset(string name)
    {
        var content = ContentTree.Current;
        if (!File.Exists(PathOf(name))
            && (content.FindAsset($"{ResManager.GAME_RES_DIR}/{name}") ?? content.FindAsset(name)) is { } prepared)
        {
            AtomicFile.Write(PathOf(name), File.ReadAllBytes(prepared));
        }
    }

    public void SetFromeCache(bool isCache, string path) => chosenFile = isCache ? path : null;

    public SqliteFile OpenDB(string name)
    {
        var database = new SqliteFile();
        database.Open(chosenFile ?? PathOf(name));
        chosenFile = null;
        Databases.Push(database);
        return database;
    }

    /// <summary>Closes the database that was opened last.</summary>
    public void CloseDB()
    {
        if (Databases.TryPop(out var database))
        {
            database.Dispose();
        }
    }

    public void ExecSQL(SqliteFile? database, string sql) => database?.Run(sql);

    public SqliteRows? Query(SqliteFile? database, string sql) => database?.Run(sql);

    private static string PathOf(string name) => $"{Run.Current.Options.CacheFolder}/{Path.GetFileName(name)}";

    /// <summary>The app never closes its database on a phone, so the end of the run does.</summary>
    private sealed class OpenDatabases : Stack<SqliteFile>, IDisposable
    {
        public void Dispose()
        {
            while (TryPop(out var database))
            {
                database.Dispose();
            }
        }
    }
}
