namespace Fernloft.Backend;

/// <summary>
/// Runs the content server: <c>dotnet run --project src/Fernloft.Backend -- [--content DIR] [--build NAME]
/// [--base /PATH/] [--urls http://127.0.0.1:PORT] [--datasets FILE.db] [--accounts FILE.db] [--promo FILE.db
/// [--promo-codes FILE.csv]]</c>; with a datasets file it also serves the cloud dataset of the players' records,
/// with an accounts file the players' accounts, and with a promo file the promo codes (seeded from the CSV's
/// lines CODE,TYPE:AMOUNT,...). It listens on loopback unless told otherwise. The limits of sessions, promo
/// holds, storage and call rates are settings too (see <see cref="BackendSettings"/>).
/// </summary>
public static class Program
{
    public static void Main(string[] args) => ContentServer.Create(args).Run();
}
