namespace Fernloft.Game.Core;

public sealed partial class Reset
{
    // The bundle manager's force-unload of every open bundle belongs here once that manager is part of the game.
    private static void UnloadEveryBundle()
    {
    }

    // The audio layer's random-clip lists and logical sources are deleted here once that layer exists.
    private static void DeleteAudioLayerObjects()
    {
    }
}
