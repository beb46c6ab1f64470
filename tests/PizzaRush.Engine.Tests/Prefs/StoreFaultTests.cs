/*
 * Drives PreferenceStore against real files in a temporary folder, or against /dev and /proc
 * paths, and checks both what is left on disk and what the log and SavingOffReason say. Most tests
 * seed a file through Save, open a store on the same path, provoke one fault, then reopen the path
 * to see what was really kept. A store that is opened and not released goes on holding its path,
 * so the order of Open, Save and Release decides which copy may write. Tests that need a Unix
 * device or folder return early where there is none.
 */
using System.Diagnostics;

namespace PizzaRush.Engine.Tests.Prefs;

/// <summary>What the store does when the disk, the folder, the file or another copy of the game gets in its way.</summary>
[Collection(FullDevice.Name)]
public class StoreFaultTests
{
    private static PreferenceStore Open(string path, GameLog? log = null) => new(path, log ?? new GameLog());

    /// <summary>
    /// Release has to come last: a store still holding the path would make the next Open count as a
    /// second copy, with saving off.
    /// </summary>
    private static void Save(string path, int unlocked)
    {
        var store = Open(path);
        store.SetInt("unlockedLevels", unlocked);
        store.Save();
        store.Release();
    }

    [Fact]
    public void A_save_that_finds_the_disk_full_keeps_the_old_store_and_says_so_once()
    {
        if (!File.Exists("/dev/full")) return;
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Save(path, 2);
        var log = new GameLog();
        var store = Open(path, log);
        // The name must be exactly the one the store gives its own temporary file, or the save
        // would miss the link and succeed. The links are made after Open because opening clears
        // leftovers with such names.
        var temporary = folder.File($".prefs.json.{Environment.ProcessId}.tmp");

        // Three failing saves, of 3, 4 and 5, show that the message is logged once and not per
        // save. CreateSymbolicLink throws if the path exists, so each turn also proves that the
        // failed save removed its temporary file.
        for (var i = 3; i <= 5; i++)
        {
            // The save's own temporary file lands on a device that is always full.
            File.CreateSymbolicLink(temporary, "/dev/full");
            store.SetInt("unlockedLevels", i);
            store.Save();
        }

        // The first store still holds the path, so this copy can only read, which is enough to see
        // that the 2 survived.
        Assert.Equal(2, Open(path).GetInt("unlockedLevels"));
        Assert.Equal($"Preferences could not be saved to {path}: the disk is full; the progress saved before is kept", Assert.Single(log.Lines));
        Assert.False(store.SavingOff);
        // No link stands in the way now. The 5 from the last turn was kept in memory, so the same
        // store writes it without another SetInt.
        store.Save();
        Assert.Equal(5, Open(path).GetInt("unlockedLevels"));
    }

    public static TheoryData<string> FoldersThatCannotBeMade()
    {
        // Under a file (the test runner's own), and under /proc, where nothing may be made even by root.
        var data = new TheoryData<string> { Path.Combine(Environment.ProcessPath!, "pizzarush", "prefs.json") };
        if (Directory.Exists("/proc/self")) data.Add("/proc/self/pizzarush/prefs.json");
        return data;
    }

    [Theory]
    [MemberData(nameof(FoldersThatCannotBeMade))]
    public void A_folder_that_cannot_be_made_turns_saving_off_once_and_the_game_plays_on(string path)
    {
        var log = new GameLog();
        var store = Open(path, log);
        store.SetInt("privacy", 1);
        // Saved twice so that Assert.Single below shows one log line for the store, not one per
        // save.
        store.Save();
        store.Save();

        Assert.True(store.SavingOff);
        Assert.StartsWith($"the folder {Path.GetDirectoryName(path)} cannot be made", store.SavingOffReason);
        Assert.StartsWith("Saving is off: the folder", Assert.Single(log.Lines));
        Assert.Equal(1, store.GetInt("privacy"));
    }

    [Fact]
    public void A_folder_that_is_there_but_cannot_be_written_is_named_as_the_reason_saving_is_off()
    {
        // Even root may make nothing in /proc's folders.
        if (!Directory.Exists("/proc/self")) return;
        var log = new GameLog();
        // Nothing is saved in this test: the reason must already be known, and logged, once the
        // store is constructed.
        var store = Open("/proc/self/prefs.json", log);

        Assert.StartsWith("the folder /proc/self cannot be written (", store.SavingOffReason);
        Assert.StartsWith("Saving is off: the folder /proc/self cannot be written", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_second_copy_on_the_same_store_plays_without_saving_so_progress_never_goes_backwards()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Save(path, 3);
        var first = Open(path);
        var secondLog = new GameLog();
        var second = Open(path, secondLog);

        // The order makes the trap: first writes 5, then second, which read 3 when it opened,
        // saves 4 last. If second were allowed to write, the file would end at 4.
        first.SetInt("unlockedLevels", 5);
        first.Save();
        second.SetInt("unlockedLevels", 4); // it only knew of 3, and quits last
        second.Save();
        second.Release();

        Assert.Equal(5, Open(path).GetInt("unlockedLevels"));
        Assert.True(second.InUseElsewhere);
        Assert.Equal($"Saving is off: another copy of the game is using {path}. The game plays on, but progress made now will not be kept", Assert.Single(secondLog.Lines));

        // Once the first copy has quit, the next one saves again.
        first.Release();
        var third = Open(path);
        Assert.False(third.SavingOff);
        Assert.Equal(5, third.GetInt("unlockedLevels"));
    }

    /// <summary>
    /// Occupies .prefs.json.lock before the first Open. A store that depended on creating or
    /// opening that file would either stop saving or overlook the second copy; the test rules out
    /// both.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a file no one may write")]
    public void Whatever_lies_where_a_lock_file_would_go_neither_stops_saving_nor_lets_a_second_copy_save(string what)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var lockPath = folder.File(".prefs.json.lock");
        if (what == "a folder") Directory.CreateDirectory(lockPath);
        else
        {
            File.WriteAllText(lockPath, "");
            // Takes away every permission, so opening the file is refused to an ordinary user.
            // SetUnixFileMode throws on Windows, where the file keeps its normal rights.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(lockPath, UnixFileMode.None);
        }
        var log = new GameLog();

        var first = Open(path, log);
        first.SetInt("unlockedLevels", 3);
        first.Save();
        // first has not been released, so this copy must find the store in use.
        var second = Open(path);

        Assert.Null(first.SavingOffReason);
        Assert.Empty(log.Lines);
        Assert.Equal(3, Open(path).GetInt("unlockedLevels"));
        Assert.True(second.InUseElsewhere);
    }

    /// <summary>
    /// Opening a pipe for reading can block for good, so Open runs on a pool thread and WaitAsync
    /// turns a hang into a TimeoutException after ten seconds.
    /// </summary>
    [Fact]
    public async Task A_pipe_is_never_read_nor_moved_and_a_device_is_known_for_one()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var pipe = folder.File("prefs.json");
        // Waiting for mkfifo to exit makes sure the pipe exists before the store looks at the
        // path.
        await Process.Start("mkfifo", pipe).WaitForExitAsync();

        // Reading a pipe would wait for a writer that never comes.
        var store = await Task.Run(() => Open(pipe)).WaitAsync(TimeSpan.FromSeconds(10));
        store.Save();

        Assert.True(store.SavingOff);
        Assert.Equal($"{pipe} is not a plain file (a device, a pipe or a socket)", store.SavingOffReason);
        // The pipe alone is left, under its own name: it was not moved aside, and no temporary
        // file was left beside it.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));
        Assert.Equal(FileKind.Regular, FileKinds.Of(Environment.ProcessPath!));
        Assert.Equal(FileKind.Folder, FileKinds.Of(folder.Path));
        Assert.Equal(FileKind.Missing, FileKinds.Of(folder.File("nothing")));
    }

    [Fact]
    public void A_symbolic_link_is_followed_so_its_target_is_read_and_saved()
    {
        using var folder = new TempFolder();
        var target = folder.File("real.json");
        Save(target, 4);
        var link = folder.File("prefs.json");
        File.CreateSymbolicLink(link, target);

        var store = Open(link);
        Assert.Equal(4, store.GetInt("unlockedLevels"));
        store.SetInt("unlockedLevels", 6);
        store.Save();

        // Renaming a new file over the link would have turned it into a plain file and left the
        // target at 4. The link must still point to the target, and the target must hold the 6.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal(6, Open(target).GetInt("unlockedLevels"));
    }

    [Fact]
    public void A_file_that_may_not_be_read_is_left_where_it_is_and_saving_is_off()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Save(path, 7);
        var log = new GameLog();
        // Root reads every file, so the refusal a player meets is stood in for.
        var store = new PreferenceStore(path, log, _ => throw new UnauthorizedAccessException("Access to the path is denied."));
        // The store never got to see the 7, so writing now would replace it with preferences that
        // lack it. The reopen below shows that nothing was written.
        store.Save();

        Assert.Equal($"{path} may not be read (permission denied); it is left as it is", store.SavingOffReason);
        Assert.Single(log.Lines);
        Assert.Equal(7, Open(path).GetInt("unlockedLevels"));
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void A_file_past_a_megabyte_is_refused_before_it_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // SetLength makes the file one byte too long without writing any content, and the using
        // closes it before the store opens it.
        using (var big = File.Create(path)) big.SetLength(PreferenceStore.MaxFileBytes + 1);
        long read = 0;
        // The callback adds up the bytes of each read, so the total stays 0 only if the size is
        // judged from the length alone.
        var store = new PreferenceStore(path, new GameLog(), p => new CountingStream(File.OpenRead(p), n => read += n));
        store.Save();

        Assert.Equal($"{path} is larger than 1 MB, too large to be a preference file; it is left as it is", store.SavingOffReason);
        Assert.Equal(0, read);
        Assert.Equal(PreferenceStore.MaxFileBytes + 1, new FileInfo(path).Length);
    }

    [Fact]
    public void Temporary_files_of_killed_saves_are_cleared_at_start_by_the_copy_that_holds_the_store()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Save(path, 2);
        string[] leftovers = [folder.File(".prefs.json.4242.tmp"), folder.File(".prefs.json.77.tmp")];
        // The text breaks off in the middle of a key, as a save killed while writing would leave
        // it.
        foreach (var leftover in leftovers) File.WriteAllText(leftover, "{\"int\": {\"unlo");
        // Belongs to a store with another file name, so clearing must match the store's own name
        // and not just the .tmp ending.
        var keep = folder.File(".other.json.4242.tmp");
        File.WriteAllText(keep, "");

        var first = Open(path);
        Assert.All(leftovers, l => Assert.False(File.Exists(l)));
        Assert.True(File.Exists(keep));

        // A copy that does not hold the store leaves the holder's temporary file alone.
        File.WriteAllText(leftovers[0], "");
        // first still holds the store, so this Open is the second copy and must not clear
        // anything.
        Open(path);
        Assert.True(File.Exists(leftovers[0]));
        Assert.Equal(2, first.GetInt("unlockedLevels"));
    }

    /// <summary>
    /// Read-only wrapper that reports the size of each read. Overriding the array form of Read is
    /// enough, because the base Stream routes its other ways of reading through it.
    /// </summary>
    private sealed class CountingStream(Stream inner, Action<int> counted) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => inner.CanSeek;
        public override bool CanWrite => false;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count)
        {
            var n = inner.Read(buffer, offset, count);
            counted(n);
            return n;
        }
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        protected override void Dispose(bool disposing)
        {
            // The wrapper owns the inner stream; without this the file would stay open after the
            // store had closed its stream.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
