/*
 * Checks the damaged-data message and button label that UI_Reset picks from the current UI
 * culture. Each row names a culture and the expected pair, and Scenario joins the two texts with a
 * bar so that one comparison covers both. Romanian stands for a language without its own text,
 * which gets English.
 */
using System.Globalization;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class ResetTextTests
{
    // Before the charts load the popup falls back to its own texts, in the device's language.
    [Theory]
    [InlineData("fr-FR", "Données invalides. Redémarre QO Fernloft\u00a0!", "Réessayer")]
    [InlineData("de-DE", "Ungültige Daten. Bitte Pondera - Fernloft neu starten!", "Erneut versuchen")]
    [InlineData("ro-RO", "Invalid data. Please restart Pondera - Fernloft!", "Retry")]
    public void Damaged_data_is_told_in_the_device_language_before_the_charts_load(string culture, string message, string button)
        => Assert.Equal(message + "|" + button, Scenario(culture));

    private static string Scenario(string culture)
    {
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            UI_Reset.VelkErrors(SplashError.UNENCRYPTED_CHART, out var message, out var button);
            return message + "|" + button;
        }
        finally
        {
            // Restored even if the call throws, so later code on this thread does not inherit the
            // test culture.
            CultureInfo.CurrentUICulture = before;
        }
    }
}
