using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>The shipped game's first start answered with the pointer alone: years clicked in the list, then OK.</summary>
public sealed class AgeGateClickTests
{
    [Fact]
    public void Clicking_a_year_in_the_list_selects_it_and_OK_answers_with_it()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-agegate-").FullName;
        try
        {
            using var host = ShippedBoot.Start(data);
            var gate = ShippedBoot.AgeGate(host);
            host.RunSeconds(1);
            var prompt = gate.currentSelectionIndex;
            Assert.Equal(-1, gate.Years[prompt].Year);

            // Two rows below the prompt (a year younger than the default), then the one above that: each click glides there.
            var younger = prompt + 2;
            host.Click(CentreOf(gate.Years[younger])).RunSeconds(1);
            Assert.Equal(younger, gate.currentSelectionIndex);
            Assert.Equal(younger, gate.verticalScroll!.CurrentPage);
            var older = younger - 1;
            host.Click(CentreOf(gate.Years[older])).RunSeconds(1);
            Assert.Equal(older, gate.currentSelectionIndex);

            // A click on the row already in the middle keeps it.
            host.Click(CentreOf(gate.Years[older])).RunSeconds(1);
            Assert.Equal(older, gate.currentSelectionIndex);

            var ok = gate.Entity.GetComponentsInChildren<UiButton>().Single(b => b.Clicked.Bindings.Any(x => x.Method == nameof(AgeGateScreen.BtnClicked_SetAge)));
            host.Click(CentreOf(ok)).Run(2);
            Assert.True(CoreLocalSaveManager.instance.HasKey(AgeGateScreen.VerifiedKey, false), "OK did not answer");
            Assert.Equal(gate.Years[older].Age > 13, CoreLocalSaveManager.instance.GetBool(AgeGateScreen.VerifiedKey, false));
            Assert.Empty(Log.TakeSwallowed());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static Vector2 CentreOf(Component control) => Autopilot.RealGame.CentreOf(control);
}
