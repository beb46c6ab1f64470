using System.Runtime.InteropServices;

namespace PizzaRush.Engine;

/// <summary>What a path names, following symbolic links: nothing, a plain file, a folder, or something else.</summary>
public enum FileKind { Missing, Regular, Folder, Special }

/// <summary>
/// Tells a plain file from a device, a pipe or a socket, which .NET reports alike. Reading a pipe
/// blocks until someone writes to it and renaming a device breaks the system, so the store must
/// know before it opens anything. Linux asks statx (its layout is the same on every processor);
/// elsewhere only files and folders are told apart.
/// </summary>
public static class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && Stat(path) is { } mode)
            return (mode & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                FolderType => FileKind.Folder,
                _ => FileKind.Special,
            };
        if (Directory.Exists(path)) return FileKind.Folder;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The file's mode bits, or null when it does not exist or cannot be asked.</summary>
    private static int? Stat(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, WantType, buffer) != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return File.Exists(path) ? RegularType : Directory.Exists(path) ? FolderType : null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);
}
