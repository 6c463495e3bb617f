/*
 * Carries edits from the debug editors into the setting they show. UpdateSetting picks the editor
 * by the setting's type, and the helpers parse its text in the invariant culture, so a decimal
 * point reads the same on every machine. Numeric text that does not parse leaves the stored value
 * alone, which lets a half-typed number pass without harm.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI;

public sealed partial class DebugObject
{
    /// <summary>Writes what the editors hold into the setting (bound to every editor's change).</summary>
    public void UpdateSetting()
    {
        // The flag swallows exactly one change call and clears itself, so whoever sets it must
        // expect one such call to follow; otherwise the next real edit is lost.
        if (skipUpdate)
        {
            skipUpdate = false;
            return;
        }
        if (setting is not { } s)
        {
            return;
        }
        switch (s.type)
        {
            case VelkData.eSettingType.INT:
                if (Typed(inputFieldInt) is { Length: > 0 } whole && VerifyInt(whole) is { } i)
                {
                    s.iValue = i;
                }
                break;
            case VelkData.eSettingType.FLOAT:
                if (VerifyFloat(Typed(inputFieldFloat)) is { } f)
                {
                    s.fValue = f;
                }
                break;
            case VelkData.eSettingType.VECTOR2:
                // Components are parsed separately: typing 5 in the first field and leaving the
                // second empty changes X to 5 and keeps Y.
                s.v2Value = new Vector2(Component(inputFieldVector2, 0, s.v2Value.X), Component(inputFieldVector2, 1, s.v2Value.Y));
                break;
            case VelkData.eSettingType.VECTOR3:
                s.v3Value = new Vector3(Component(inputFieldVector3, 0, s.v3Value.X), Component(inputFieldVector3, 1, s.v3Value.Y), Component(inputFieldVector3, 2, s.v3Value.Z));
                break;
            case VelkData.eSettingType.STRING:
                s.sValue = Typed(inputFieldString);
                break;
            case VelkData.eSettingType.BOOL:
                s.bValue = toggleBool.OrNull()?.IsOn ?? s.bValue;
                break;
            case VelkData.eSettingType.COLOR:
                // Alpha is not editable here; each update writes it as 1, whatever the setting
                // held.
                s.color = new Color(Channel(0, s.color.R), Channel(1, s.color.G), Channel(2, s.color.B), 1f);
                if (imageColor.Exists())
                {
                    imageColor.Color = s.color;
                }
                break;
        }
    }

    /// <summary>"-" alone (a sign being typed) is 0; otherwise the whole number typed, or none.</summary>
    public static int? VerifyInt(string typed)
        => typed == "-" ? 0 : int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>"-" alone is 0; otherwise the number typed, or none.</summary>
    public static float? VerifyFloat(string typed)
        => typed == "-" ? 0f : float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    private static string Typed(UiInputField? field) => field.OrNull()?.Text ?? "";

    /// <summary>
    /// An empty, unparsable or absent field falls back to the current component, while "-" gives 0
    /// through VerifyFloat.
    /// </summary>
    private static float Component(UiInputField?[] fields, int index, float current)
    {
        var typed = index < fields.Length ? Typed(fields[index]) : "";
        return typed.Length > 0 && VerifyFloat(typed) is { } value ? value : current;
    }

    /// <summary>A channel field as 0..1: empty is 0, above 255 shows 255 and is 1; a field holding no number keeps the channel.</summary>
    private float Channel(int index, float current)
    {
        var field = index < inputFieldColorRGB.Length ? inputFieldColorRGB[index] : null;
        var typed = Typed(field);
        if (typed.Length == 0)
        {
            return 0f;
        }
        // Unlike VerifyInt, a lone "-" counts as no number here and keeps the channel.
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return current;
        }
        if (value > 255)
        {
            // Typing 300 rewrites the field to 255 without a change notification, so the
            // correction does not call UpdateSetting again in the middle of this update.
            field.OrNull()?.SetTextWithoutNotify("255");
            return 1f;
        }
        return ConvertToFloatRGB(value);
    }
}
