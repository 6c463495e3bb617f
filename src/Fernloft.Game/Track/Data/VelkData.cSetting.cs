/*
 * Stores a named value of one of several kinds in a single flat record, with type telling which
 * field counts. The constructors that take a value set the field and type together, while the
 * parameterless one leaves both to the caller. VelkData_GlobalScriptable finds these records by
 * settingName, and number lists are kept as text and parsed on each request.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>One named setting of the track table; a row uses the value field of its kind.</summary>
    [Serializable]
    public sealed partial class cSetting
    {
        public string settingName = "";
        public int iValue;
        public float fValue;
        public Vector2 v2Value;
        public Vector3 v3Value;
        public string sValue = "";
        public string[] popupList = Array.Empty<string>();
        public bool bValue;
        public Color color;
        public eSettingType type;

        public cSetting()
        {
        }

        /// <summary>
        /// A name alone makes a HEADER row, which carries no value.
        /// </summary>
        public cSetting(string name)
        {
            settingName = name;
            type = eSettingType.HEADER;
        }

        public cSetting(string name, int value)
        {
            settingName = name;
            iValue = value;
            type = eSettingType.INT;
        }

        public cSetting(string name, float value)
        {
            settingName = name;
            fValue = value;
            type = eSettingType.FLOAT;
        }

        public cSetting(string name, Vector3 value)
        {
            settingName = name;
            v3Value = value;
            type = eSettingType.VECTOR3;
        }

        /// <summary>
        /// Other kinds kept as text, such as STRING_FLOAT_LIST, pass their kind here; it is not
        /// checked against the text.
        /// </summary>
        public cSetting(string name, string value, eSettingType kind = eSettingType.STRING)
        {
            settingName = name;
            sValue = value;
            type = kind;
        }

        public cSetting(string name, bool value)
        {
            settingName = name;
            bValue = value;
            type = eSettingType.BOOL;
        }

        public cSetting(string name, Color value)
        {
            settingName = name;
            color = value;
            type = eSettingType.COLOR;
        }

        /// <summary>The comma-separated numbers of the text value; a part that is not a number reads as 0.</summary>
        public float[] GetFloatListArray()
        {
            // Splitting empty text still gives one part, so the result has at least one element:
            // "" gives { 0 } and "1.5, x,3" gives { 1.5, 0, 3 }.
            var parts = (sValue ?? "").Split(',');
            var values = new float[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                // The invariant culture keeps "1.5" readable where the system's decimal sign is a
                // comma.
                values[i] = float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
            }
            return values;
        }

        public void CopyData(cSetting other)
        {
            settingName = other.settingName;
            type = other.type;
            iValue = other.iValue;
            fValue = other.fValue;
            v2Value = other.v2Value;
            v3Value = other.v3Value;
            sValue = other.sValue;
            // Only the reference is copied, so both settings share one array afterwards and a
            // changed element shows in both.
            popupList = other.popupList;
            bValue = other.bValue;
            color = other.color;
        }
    }
}
