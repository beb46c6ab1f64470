namespace PizzaRush.Engine;

/// <summary>
/// Replaces a file whole or not at all: the new content goes to a temporary file beside it, is
/// flushed to disk, renamed over the old one, and the folder is flushed so the rename itself
/// survives a power cut. A save killed half way leaves only its temporary file, which
/// <see cref="RemoveLeftovers"/> clears at the next start.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string file, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(file)!;
        var temporary = Temporary(file);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FolderSync.Flush(folder);
    }

    /// <summary>Why nothing can be saved beside the file (a save's own temporary file cannot be made), or null when it can.</summary>
    public static string? CannotWriteBeside(string file)
    {
        var probe = Temporary(file);
        try
        {
            new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Deletes the temporary files that killed saves of this file left; the caller holds the store's lock.</summary>
    public static int RemoveLeftovers(string file)
    {
        var removed = 0;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(Path.GetDirectoryName(file)!, $"{LeftoverPrefix(file)}*.tmp"))
                if (TryDelete(leftover)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static string LeftoverPrefix(string file) => $".{Path.GetFileName(file)}.";

    /// <summary>This process's temporary file for a save of the file.</summary>
    private static string Temporary(string file) => Path.Combine(Path.GetDirectoryName(file)!, $"{LeftoverPrefix(file)}{Environment.ProcessId}.tmp");

    private static bool TryDelete(string path)
    {
        try
        {
            // Only files: a folder of that name is not ours to remove.
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
