using System.Runtime.InteropServices;

namespace PizzaRush.Engine;

/// <summary>
/// A hold on the store for as long as the game runs. Two copies of the game on one store would
/// each save what they had read at start, and the one that quit last would take progress
/// backwards; so the second copy plays on without saving. The lock is the operating system's own
/// and is taken on the store's folder itself (flock on Unix), which holds all the store is: the
/// progress, the settings and the log. Nothing a player or an earlier run leaves in the folder (a
/// folder or a root-owned file where a lock file would go) can stand in its way, and a copy that is
/// killed lets go of it at once. Windows cannot open a folder, so there a hidden file beside the
/// store, opened unshared, is the lock.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private const int WouldBlockLinux = 11, WouldBlockMac = 35;
    private const int SharingViolationWindows = unchecked((int)0x80070020);
    private const int LockExclusive = 2, LockNoWait = 4;
    private const int CloseOnExecLinux = 0x80000, CloseOnExecMac = 0x1000000;
    /// <summary>
    /// A copy of the game that has just quit may still hold the lock for a moment (its last save,
    /// or a program it started that has not yet let go of what it inherited), so a busy lock is
    /// asked for again over about a second before another copy is taken to be using the store. On
    /// a busy machine the gap between a fork and its exec, while the child shares the hold, can
    /// pass a tenth of a second; only a second copy of the game ever waits the whole second.
    /// </summary>
    private const int Tries = 50, MillisecondsBetweenTries = 20;

    private readonly int _folder = -1;
    private readonly FileStream? _file;

    private StoreLock(int folder) => _folder = folder;
    private StoreLock(FileStream file) => _file = file;

    public enum Outcome { Held, Busy, Failed }

    /// <param name="problem">Why the lock could not be taken, when it could not.</param>
    public static Outcome TryTake(string storeFile, out StoreLock? held, out string? problem)
    {
        var folder = Path.GetDirectoryName(storeFile)!;
        for (var attempt = 1; ; attempt++)
        {
            var outcome = OperatingSystem.IsWindows() ? TryTakeFile(storeFile, out held, out problem) : TryTakeFolder(folder, out held, out problem);
            if (outcome != Outcome.Busy || attempt == Tries) return outcome;
            Thread.Sleep(MillisecondsBetweenTries);
        }
    }

    private static Outcome TryTakeFolder(string folder, out StoreLock? held, out string? problem)
    {
        held = null;
        problem = null;
        try
        {
            // Read only, and closed on exec: a browser the game opens a link with must not inherit
            // the hold and keep it after the game is gone.
            var fd = open(folder, OperatingSystem.IsMacOS() ? CloseOnExecMac : CloseOnExecLinux);
            if (fd < 0) return Failed(out problem);
            if (flock(fd, LockExclusive | LockNoWait) == 0)
            {
                held = new StoreLock(fd);
                return Outcome.Held;
            }
            var busy = Marshal.GetLastPInvokeError() is WouldBlockLinux or WouldBlockMac;
            var outcome = busy ? Outcome.Busy : Failed(out problem);
            close(fd);
            return outcome;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            problem = "this system has no locks on folders";
            return Outcome.Failed;
        }
    }

    private static Outcome Failed(out string? problem)
    {
        problem = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        return Outcome.Failed;
    }

    private static Outcome TryTakeFile(string storeFile, out StoreLock? held, out string? problem)
    {
        held = null;
        problem = null;
        var path = Path.Combine(Path.GetDirectoryName(storeFile)!, $".{Path.GetFileName(storeFile)}.lock");
        try
        {
            held = new StoreLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Held;
        }
        catch (IOException e) when (e.HResult == SharingViolationWindows)
        {
            return Outcome.Busy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Outcome.Failed;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        if (_folder >= 0) close(_folder);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
