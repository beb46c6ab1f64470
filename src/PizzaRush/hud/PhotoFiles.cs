using System.Globalization;

namespace PizzaRush.Hud;

/// <summary>Where photo mode keeps its pictures: a "PizzaRush" folder in the player's pictures folder, one file a shot.</summary>
public static class PhotoFiles
{
    public const string FolderName = "PizzaRush";

    /// <summary>
    /// The player's pictures folder: on Linux the XDG pictures directory (its variable, else
    /// user-dirs.dirs), else ~/Pictures; null when there is no home to put it in.
    /// </summary>
    public static string? PicturesFolder()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(folder) ? null : folder;
    }

    /// <summary>A file name in <paramref name="folder"/> no earlier shot has taken, named after the moment.</summary>
    public static string NextFile(string folder, DateTime now)
    {
        var stem = "PizzaRush-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        // Several shots within one second get -2, -3, ...
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
