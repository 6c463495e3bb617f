/*
 * Fills one developer-menu row from a run setting and reveals the editor for its kind. DebugUI
 * clones the row and calls Init, which hides the kind entities, writes the name and value into the
 * matching editor, then shows the children named after the enum member. The row holds a reference
 * to the setting object, not a copy. A header row carries no value: its toggle calls back into
 * DebugUI, which shows or hides the rows of the same group.
 */
using System.Globalization;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI;

/// <summary>
/// One row of the developer menu: the editor for one run setting of its kind (whole number, number,
/// 2- or 3-vector, text, switch, colour) or a group header. Typing writes the setting at once; a number
/// field holding no number leaves the setting as it was.
/// </summary>
public sealed partial class DebugObject : Behaviour
{
    public DebugUI? debugUI;
    /// <summary>
    /// Entities that HideObjectTypes switches off. ShowObjectType searches the row's direct
    /// children instead, so an entity listed here comes back only if it is also a direct child with
    /// the kind's name.
    /// </summary>
    public Entity?[] objectTypes = System.Array.Empty<Entity?>();
    public UiImage? imageBackground;
    public UiLabel? textIntName;
    public UiInputField? inputFieldInt;
    public UiLabel? textFloatName;
    public UiInputField? inputFieldFloat;
    public UiLabel? textVector2Name;
    public UiInputField?[] inputFieldVector2 = new UiInputField?[2];
    public UiLabel? textVector3Name;
    public UiInputField?[] inputFieldVector3 = new UiInputField?[3];
    public UiLabel? textStringName;
    public UiInputField? inputFieldString;
    public UiLabel? textBoolDescription;
    public UiToggle? toggleBool;
    public UiLabel? textColorDescription;
    /// <summary>
    /// Red, green and blue in that order, shown as whole numbers where the setting holds fractions.
    /// </summary>
    public UiInputField?[] inputFieldColorRGB = new UiInputField?[3];
    public UiImage? imageColor;
    public UiLabel? textHeaderName;
    public UiToggle? toggleHeader;
    public Color colorHeader = new(0.86f, 0.93f, 0.8f);
    /// <summary>
    /// Name of the header this row belongs to; a header row gets its own name, because DebugUI
    /// updates the current group before it calls Init.
    /// </summary>
    public string group = "";

    [NotSaved]
    public VelkData.cSetting? setting;

    /// <summary>Set while the row fills its own editors, so the fill is not taken for typing.</summary>
    public bool skipUpdate = true;

    public void Init(DebugUI ui, VelkData.cSetting s, string g)
    {
        debugUI = ui;
        HideObjectTypes();
        group = g;
        setting = s;
        // Raised again because an earlier Init leaves it false; it drops only after the last
        // editor is filled.
        skipUpdate = true;
        // A kind with no case here fills nothing. POPUP and SPACE do not arrive from
        // CreateDebugObject, which filters them out.
        switch (s.type)
        {
            case VelkData.eSettingType.INT:
                NameRow(textIntName, s);
                Fill(inputFieldInt, s.iValue.ToString(CultureInfo.InvariantCulture));
                break;
            case VelkData.eSettingType.FLOAT:
                NameRow(textFloatName, s);
                Fill(inputFieldFloat, Number(s.fValue));
                break;
            case VelkData.eSettingType.VECTOR2:
                NameRow(textVector2Name, s);
                Fill(inputFieldVector2, 0, Number(s.v2Value.X));
                Fill(inputFieldVector2, 1, Number(s.v2Value.Y));
                break;
            case VelkData.eSettingType.VECTOR3:
                NameRow(textVector3Name, s);
                Fill(inputFieldVector3, 0, Number(s.v3Value.X));
                Fill(inputFieldVector3, 1, Number(s.v3Value.Y));
                Fill(inputFieldVector3, 2, Number(s.v3Value.Z));
                break;
            case VelkData.eSettingType.STRING:
                NameRow(textStringName, s);
                Fill(inputFieldString, s.sValue);
                break;
            case VelkData.eSettingType.BOOL:
                NameRow(textBoolDescription, s);
                toggleBool.OrNull()?.Set(s.bValue, false);
                break;
            case VelkData.eSettingType.HEADER:
                NameRow(textHeaderName, s);
                if (toggleHeader.Exists())
                {
                    // Off matches the group's rows, which are created inactive. The value is set
                    // before the listener is attached, so this cannot reach OnHeaderToggled.
                    toggleHeader.Set(false, false);
                    toggleHeader.ValueChanged.AddListener(OnHeaderToggled);
                }
                if (imageBackground.Exists())
                {
                    imageBackground.Color = colorHeader;
                }
                break;
            case VelkData.eSettingType.COLOR:
                NameRow(textColorDescription, s);
                Fill(inputFieldColorRGB, 0, ConvertToIntRGB(s.color.R));
                Fill(inputFieldColorRGB, 1, ConvertToIntRGB(s.color.G));
                Fill(inputFieldColorRGB, 2, ConvertToIntRGB(s.color.B));
                if (imageColor.Exists())
                {
                    imageColor.Color = s.color;
                }
                break;
        }
        skipUpdate = false;
        // The enum member's text is the lookup key, so renaming a kind means renaming the matching
        // child in the prefab too.
        ShowObjectType(s.type.ToString());
    }

    public void HideObjectTypes()
    {
        foreach (var type in objectTypes)
        {
            type.OrNull()?.SetActive(false);
        }
    }

    /// <summary>Shows the direct children named after the setting's kind ("INT", "FLOAT", ...).</summary>
    public void ShowObjectType(string name)
    {
        // The loop does not stop at a match, so several children may share one kind name. The
        // comparison is case-sensitive, and no match leaves the kind entities hidden.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Entity;
            if (child.Name == name)
            {
                child.SetActive(true);
            }
        }
    }

    /// <summary>A channel as the whole number 0 to 255 it shows: the value times 255, truncated.</summary>
    public static string ConvertToIntRGB(float value) => ((int)(value * 255f)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reverses ConvertToIntRGB without clamping: 51 gives 0.2 and 510 gives 2. A round trip can
    /// lose a little, as 0.5 shows as 127, which reads back as about 0.498.
    /// </summary>
    public static float ConvertToFloatRGB(int value) => value / 255f;

    /// <summary>
    /// The header's setting name is the key its rows carry in group, so the two must stay equal for
    /// the switch to find them.
    /// </summary>
    private void OnHeaderToggled(bool on)
    {
        if (setting is not null)
        {
            debugUI.OrNull()?.SetCurrentSettingList(setting.settingName, on);
        }
    }

    private static void NameRow(UiLabel? label, VelkData.cSetting s)
    {
        if (label.Exists())
        {
            label.Text = s.settingName;
        }
    }

    private static void Fill(UiInputField? field, string text) => field.OrNull()?.SetTextWithoutNotify(text);

    /// <summary>
    /// An index past the end is ignored, so a prefab with fewer fields still shows the components
    /// it has room for.
    /// </summary>
    private static void Fill(UiInputField?[] fields, int index, string text)
    {
        if (index < fields.Length)
        {
            Fill(fields[index], text);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on any device: 0.5 is "0.5", never "0,5".
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
