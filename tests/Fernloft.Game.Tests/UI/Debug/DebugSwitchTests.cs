/*
 * Checks that DebugManager's resetTutorial switch undoes a completed tutorial both on the user and
 * in the saved info.
 */
using Fernloft.Game.Tests.Progress;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI.Debug;

public class DebugSwitchTests
{
    [Fact]
    public void The_reset_tutorial_switch_marks_a_finished_tutorial_not_done_when_the_switches_start()
    {
        using var game = new RecordGame(saved => saved.tutorialCompleted = true);
        Assert.True(game.User.GameplayTutorialCompleted);
        var holder = new Entity("Debug");
        // Kept inactive while the component is added, so resetTutorial is already true when it
        // starts.
        holder.SetActive(false);
        holder.AddComponent<DebugManager>().resetTutorial = true;
        holder.SetActive(true);
        game.Host.Run(2);
        Assert.False(game.User.GameplayTutorialCompleted);
        Assert.False(game.User.Info!.tutorialCompleted);
    }
}
