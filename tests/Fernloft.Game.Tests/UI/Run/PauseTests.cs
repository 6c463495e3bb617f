/*
 * Checks that opening the pause window replaces the sample text in its objective lines with
 * today's mission. The test fills three description and three percent labels with template text,
 * wires them to the window and calls OnOpen. It then compares each label with the matching
 * objective in A, B, C order.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Tests.Services;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class PauseTests
{
    [Fact]
    public void The_pause_window_shows_todays_objectives_not_its_template_lines()
    {
        using var game = new StoreGame();
        // Runs before the mission is read, so that today's mission is there to compare against.
        game.User.VerifyLoadedMissions();
        var mission = game.User.Mission!;
        var entity = new Entity("UI_Window_Pause");
        entity.SetActive(false);
        var pause = entity.AddComponent<UI_Window_Pause>();
        pause._destroyOnClose = false;
        var texts = new UiLabel[3];
        var percents = new UiLabel[3];
        for (var i = 0; i < 3; i++)
        {
            texts[i] = Child(entity, "Text " + i).AddComponent<UiLabel>();
            texts[i].Text = "Jump over 20 fences";
            percents[i] = Child(entity, "Percent " + i).AddComponent<UiLabel>();
            percents[i].Text = "40%";
        }
        (pause._objectiveAText, pause._objectiveBText, pause._objectiveCText) = (texts[0], texts[1], texts[2]);
        (pause._objectiveAProgressText, pause._objectiveBProgressText, pause._objectiveCProgressText) = (percents[0], percents[1], percents[2]);
        entity.SetActive(true);

        pause.OnOpen();
        var objectives = new[] { mission.ObjectiveA!, mission.ObjectiveB!, mission.ObjectiveC! };
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(objectives[i].GetDescriptionText(), texts[i].Text);
            // The cast drops the fraction, so progress of 0.999 reads "99%" and 100% appears only
            // at completion.
            Assert.Equal(((int)(objectives[i].NormalizedProgress * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", percents[i].Text);
        }
        // Guards against a mission whose real text equals the template, which would let an
        // untouched label pass.
        Assert.NotEqual("Jump over 20 fences", texts[0].Text);
    }

    private static Entity Child(Entity parent, string name)
    {
        var child = new Entity(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }
}
