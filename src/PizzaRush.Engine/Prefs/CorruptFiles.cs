namespace PizzaRush.Engine;

/// <summary>
/// Keeps a preference file the game could not wholly read beside it, as FILE.corrupt, or
/// FILE.2.corrupt and so on: an earlier one is never overwritten, since it may hold the only copy
/// of older progress.
/// </summary>
internal static class CorruptFiles
{
    /// <summary>Moves the file aside; the name it now has.</summary>
    public static string MoveAside(string file)
    {
        var aside = FreeName(file);
        File.Move(file, aside, overwrite: false);
        return aside;
    }

    /// <summary>Copies the file aside, once: a copy already there with the same bytes is enough. The log line that says where.</summary>
    public static string KeepCopy(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            foreach (var earlier in Taken(file))
                if (File.Exists(earlier) && File.ReadAllBytes(earlier).AsSpan().SequenceEqual(bytes))
                    return $"Preferences in {file}: the file as it was is kept as {earlier}";
            var aside = FreeName(file);
            File.Copy(file, aside, overwrite: false);
            return $"Preferences in {file}: the file as it was is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Preferences in {file}: the file as it was could not be copied aside ({e.Message})";
        }
    }

    private static string FreeName(string file)
    {
        var n = 1;
        while (InUse(Name(file, n))) n++;
        return Name(file, n);
    }

    /// <summary>The set-aside names already in use, in order.</summary>
    private static IEnumerable<string> Taken(string file)
    {
        for (var n = 1; InUse(Name(file, n)); n++) yield return Name(file, n);
    }

    private static string Name(string file, int n) => n == 1 ? file + ".corrupt" : $"{file}.{n}.corrupt";

    private static bool InUse(string path) => File.Exists(path) || Directory.Exists(path);
}
