namespace PizzaRush.Engine;

/// <summary>
/// A hold on the store for as long as the game runs. Two copies of the game on one store would
/// each save what they had read at start, and the one that quit last would take progress
/// backwards; so the second copy plays on without saving. The lock is the operating system's own
/// (a file opened unshared: flock on Unix), so a copy that is killed lets go of it at once.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private const int WouldBlockLinux = 11, WouldBlockMac = 35;
    private const int SharingViolationWindows = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private StoreLock(FileStream stream) => _stream = stream;

    public enum Outcome { Held, Busy, Failed }

    /// <summary>The lock file of a store: hidden, beside it.</summary>
    public static string PathFor(string storeFile) =>
        Path.Combine(Path.GetDirectoryName(storeFile)!, $".{Path.GetFileName(storeFile)}.lock");

    /// <param name="problem">Why the lock could not be taken, when it could not.</param>
    public static Outcome TryTake(string storeFile, out StoreLock? held, out string? problem)
    {
        held = null;
        problem = null;
        try
        {
            held = new StoreLock(new FileStream(PathFor(storeFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Held;
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockMac or SharingViolationWindows)
        {
            problem = e.Message;
            return Outcome.Busy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Outcome.Failed;
        }
    }

    public void Dispose() => _stream.Dispose();
}
