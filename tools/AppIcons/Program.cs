using PizzaRush.Desktop;

// Usage: AppIcons THEME_FOLDER  (writes THEME_FOLDER/NxN/apps/pizzarush.png at every theme size)
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: AppIcons THEME_FOLDER");
    return 2;
}
Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
foreach (var path in AppIcon.ExportTheme(args[0])) Console.WriteLine(path);
return 0;
