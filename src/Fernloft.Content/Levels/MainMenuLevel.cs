namespace Fernloft.Content.Levels;

/// <summary>The level the game opens after start-up (level row "54").</summary>
public sealed class MainMenuLevel : PlaceholderLevel
{
    public MainMenuLevel()
        : base("main_menu", "Main_Menu")
    {
    }
}
