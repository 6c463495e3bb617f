namespace Fernloft.Backend;

/// <summary>
/// Runs the content server: <c>dotnet run --project src/Fernloft.Backend -- [--content DIR] [--build NAME]
/// [--base /PATH/] [--urls http://127.0.0.1:PORT] [--datasets FILE.db]</c>; with a datasets file it also serves
/// the cloud dataset of the players' records. It listens on loopback unless told otherwise.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => ContentServer.Create(args).Run();
}
