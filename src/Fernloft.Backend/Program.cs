namespace Fernloft.Backend;

/// <summary>
/// Runs the content server: <c>dotnet run --project src/Fernloft.Backend -- [--content DIR] [--build NAME]
/// [--base /PATH/] [--urls http://127.0.0.1:PORT] [--datasets FILE.db] [--accounts FILE.db] [--promo FILE.db
/// [--promo-codes FILE.csv]]</c>; with a datasets file it also serves the cloud dataset of the players' records,
/// with an accounts file the players' accounts, and with a promo file the promo codes (seeded from the CSV's
/// lines CODE,TYPE:AMOUNT,...). It listens on loopback unless told otherwise. The limits of sessions, promo
/// holds, storage and call rates are settings too (see <see cref="BackendSettings"/>). Relative file names
/// are taken from the folder it is started in (<c>dotnet run</c> included).
/// A file or setting it cannot use stops the start with one line on the error output (exit code 2), and so
/// does an address already in use.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        WebApplication app;
        try
        {
            app = ContentServer.Create(args);
        }
        catch (Exception e) when (e is BackendStartException or ArgumentException or FormatException)
        {
            return Stop(e.Message);
        }
        try
        {
            app.Run();
        }
        catch (IOException e)
        {
            return Stop(e.Message);
        }
        return 0;
    }

    private static int Stop(string why)
    {
        Console.Error.WriteLine("Fernloft.Backend: " + why);
        return 2;
    }
}
