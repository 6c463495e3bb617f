/*
 * Asks for a birth year and turns the answer into a stored over-13 flag and an OnAgeGateCompleted
 * message. Open reads the year range, builds a row for each year plus a prompt row, and starts on
 * the prompt. OnSelectionChangedEvent then moves the highlight and currentSelectionIndex, which
 * the confirm button reads. Rows and list pages are added together, so one index serves both
 * _years and verticalScroll; a change to how rows are added must keep the two in step.
 */
using System.Collections;
using System.Globalization;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Services;

/// <summary>
/// The birth-year question of a first start: a snapping list of years, opened on a prompt row, and a
/// confirm button. The answer (over 13 or not) is stored once and the question never comes back.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("AgeGateScreen")]
public sealed class AgeGateScreen : Behaviour
{
    public const string VerifiedKey = "AgeGate_Verified";
    public const string YearRangeRow = GlobalDefDefines.AGERANGEVALUES;

    public Entity? foregroundContainer;
    public UiSnapList? verticalScroll;
    public AgeGateSelection? yearSelectionPrefab;
    public AgeGateSelection? defaultSelectionPrefab;
    public UiTextStyle? normalFontMaterialPreset;
    public UiTextStyle? selectedFontMaterialPreset;
    public int startYear;
    public int endYear;
    public int defaultYear;
    public int currentSelectionIndex;

    private readonly List<AgeGateSelection> _years = new();

    public IReadOnlyList<AgeGateSelection> Years => _years;

    /// <summary>
    /// Tests that the key exists, not its value, so a stored false ends the question too.
    /// </summary>
    public static bool ShouldShowAgeGateWindow => !CoreLocalSaveManager.instance.HasKey(VerifiedKey, false);

    public void Open()
    {
        Entity.SetActive(true);
        GetYearValues();
        var flip = false;
        var startIndex = -1;
        for (var year = startYear; year <= endYear; year++)
        {
            // The prompt goes in just before the default year: with start 2000, end 2010 and
            // default 2005, the years 2000 to 2004 take indexes 0 to 4, the prompt 5 and 2005
            // index 6.
            if (year == defaultYear)
            {
                startIndex = _years.Count;
                AddRow(defaultSelectionPrefab, -1, -1, flip);
                flip = !flip;
            }
            AddRow(yearSelectionPrefab, year, endYear - year, flip);
            flip = !flip;
        }
        currentSelectionIndex = startIndex >= 0 ? startIndex : _years.Count - 1;
        if (verticalScroll.Exists())
        {
            verticalScroll.StartPage = currentSelectionIndex;
        }
    }

    public void OnSelectionChangedEvent(int index)
    {
        if (index == currentSelectionIndex || index < 0 || index >= _years.Count)
        {
            return;
        }
        _years[index].SetFontMaterial(selectedFontMaterialPreset, true);
        // The prompt row (Year -1) keeps its style when left; only year rows return to the normal
        // one.
        if (currentSelectionIndex >= 0 && currentSelectionIndex < _years.Count && _years[currentSelectionIndex].Year != -1)
        {
            _years[currentSelectionIndex].SetFontMaterial(normalFontMaterialPreset, false);
        }
        currentSelectionIndex = index;
    }

    /// <summary>Glides the list to a row; the list's page change then selects it.</summary>
    public void BringToMiddle(AgeGateSelection row)
    {
        var index = _years.IndexOf(row);
        if (index >= 0 && verticalScroll.Exists())
        {
            verticalScroll.ScrollToPage(index);
        }
    }

    public void BtnClicked_SetAge()
    {
        // The prompt's age of -1 is refused here, so a year must be chosen first; age 0, the end
        // year itself, passes.
        if (currentSelectionIndex < 0 || currentSelectionIndex >= _years.Count || _years[currentSelectionIndex].Age < 0)
        {
            return;
        }
        SetAge(_years[currentSelectionIndex].Age);
        StartRoutine(HideForeground());
    }

    public static void SetAge(int age)
    {
        // The age is the end year minus the birth year: with end year 2010, 1997 gives 13 and
        // stores false, 1996 gives 14 and stores true.
        var verified = age > 13;
        CoreLocalSaveManager.instance.SetBool(VerifiedKey, verified, false, true);
        CoreMessageManager.SendMessage(VelkEventID.OnAgeGateCompleted, new AgeGateCompleted(verified));
    }

    public void ClearAgeGateKey() => CoreLocalSaveManager.instance.DeleteKey(VerifiedKey, false);

    private IEnumerator HideForeground()
    {
        yield return Wait.Seconds(0.125f);
        CoreSharedUtils.SetActive(foregroundContainer, false);
    }

    /// <summary>
    /// Expects a chart text of exactly three comma-separated integers: start, end, default.
    /// Anything else falls back to the clock, which in 2020 gives 1920 to 2020 with 2002 as
    /// default.
    /// </summary>
    private void GetYearValues()
    {
        if (GlobalChartData.GetDefWithDefID(YearRangeRow, MissingRow.Expected)?.stringValue is { } text
            && text.Split(',') is { Length: 3 } parts
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var start)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var end)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var preferred))
        {
            startYear = start;
            endYear = end;
            // Keeps the default inside the range, so that Open meets it and places the prompt.
            // Start must not exceed end, or Math.Clamp throws.
            defaultYear = Math.Clamp(preferred, start, end);
            return;
        }
        var now = Engine.Platform.Calendar.LocalNow.Year;
        startYear = now - 100;
        endYear = now;
        defaultYear = Math.Clamp(now - 18, startYear, endYear);
    }

    private void AddRow(AgeGateSelection? template, int year, int age, bool flip)
    {
        if (!template.Exists())
        {
            return;
        }
        var row = Entity.Clone(template.Entity).GetComponent<AgeGateSelection>()!;
        row.Entity.SetActive(true);
        row.InitSelection(year, age, flip);
        if (verticalScroll.Exists() && row.Entity.GetComponent<UiRect>() is { } rect)
        {
            verticalScroll.AddPage(rect);
        }
        _years.Add(row);
    }
}
