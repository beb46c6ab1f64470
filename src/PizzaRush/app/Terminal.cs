namespace PizzaRush.App;

/// <summary>Standard output and error as the program writes to them: one that is closed or full loses the text, never the game.</summary>
internal static class Terminal
{
    public static void Out(string text) => Write(Console.Out, text);

    public static void Error(string text) => Write(Console.Error, text);

    private static void Write(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }
}
