using Microsoft.Data.Sqlite;

namespace Barnhaul.Engine.Tests.Storage;

/// <summary>Direct looks at a store file, past the store.</summary>
static class StoreFile
{
    /// <summary>The first line of <c>PRAGMA integrity_check</c>: "ok" for a sound file.</summary>
    public static string IntegrityCheck(string path)
    {
        // Read-write: after a crash the connection has to recover the write-ahead log first.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadWrite;Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return check.ExecuteScalar() as string ?? "no result";
    }

    /// <summary>Runs SQL on the file through a connection of its own.</summary>
    public static void Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Makes a FIFO (a named pipe) at the path.</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }
}
