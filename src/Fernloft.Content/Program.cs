namespace Fernloft.Content;

/// <summary>The content build's command line: turns content/ and the recipes into the game's data.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Fernloft.Content <command>");
        return args.Length == 0 ? 2 : 1;
    }
}
