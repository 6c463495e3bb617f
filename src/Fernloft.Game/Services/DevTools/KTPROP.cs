using System.Globalization;
using System.Numerics;
using System.Text;

namespace Fernloft.Game.Services.DevTools;

/// <summary>One property change of one record: the record id, the property name (no white space) and its new value.</summary>
public sealed class KTPROP
{
    public const string UnknownType = "UNKOWN DATA TYPE!";

    private readonly uint _id;
    private readonly string _key;
    private readonly object? _value;

    public KTPROP(uint id, string key, object? value)
    {
        _id = id;
        _key = WithoutWhiteSpace(key);
        _value = value;
    }

    public uint id => _id;

    public string key => _key;

    public object? value => _value;

    /// <summary>The record <c>{"key":value,"_id":n}</c>, or with <paramref name="onlyValuePair"/> the bare pair and a comma.</summary>
    public string toJson(bool onlyValuePair)
    {
        var pair = KTJson.Quote(_key) + ":" + valueToJson();
        return onlyValuePair ? pair + "," : "{" + pair + ",\"_id\":" + _id.ToString(CultureInfo.InvariantCulture) + "}";
    }

    public string valueToJson()
    {
        switch (_value)
        {
            case bool b:
                return b ? "true" : "false";
            case int i:
                return i.ToString(CultureInfo.InvariantCulture);
            case float f:
                return f.ToString(CultureInfo.InvariantCulture);
            case Vector3 v:
                return KTJson.Quote(v.X.ToString(CultureInfo.InvariantCulture) + "," + v.Y.ToString(CultureInfo.InvariantCulture) + "," + v.Z.ToString(CultureInfo.InvariantCulture));
            case List<int> list:
                var text = new StringBuilder("[");
                for (var i = 0; i < list.Count; i++)
                {
                    text.Append(i > 0 ? "," : "").Append(list[i].ToString(CultureInfo.InvariantCulture));
                }
                return text.Append(']').ToString();
            case string s:
                return KTJson.Quote(s);
            default:
                // The data server's own marker for a value it cannot take.
                return UnknownType;
        }
    }

    private static string WithoutWhiteSpace(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }
}
