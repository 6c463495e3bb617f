using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Services;

/// <summary>
/// One row of the age gate: a birth year and the age it gives, or the prompt row (year and age -1). A click
/// on a row brings it to the middle of the list, which selects it as a drag or the wheel would.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("AgeGateSelection")]
public sealed class AgeGateSelection : Behaviour, IUiClickHandler
{
    public UiLabel? yearText;
    public UiImage? background;
    public int Year = -1;
    public int Age = -1;

    public void InitSelection(int year, int age, bool flipBackground)
    {
        Year = year;
        Age = age;
        if (year > 0 && yearText.Exists())
        {
            yearText.Text = year.ToString(CultureInfo.InvariantCulture);
        }
        if (flipBackground && background.Exists())
        {
            var scale = background.Transform.LocalScale;
            background.Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }
    }

    public void OnClick(UiPointerEvent e) => GetComponentInParent<AgeGateScreen>().OrNull()?.BringToMiddle(this);

    public void SetFontMaterial(UiTextStyle? material, bool useGradient)
    {
        if (yearText.Exists())
        {
            yearText.Style = material;
            yearText.UseGradient = useGradient;
        }
    }
}
