using System.Reflection;
using System.Text.Json;
using Fernloft.Engine;

namespace Fernloft.Game.Progress;

/// <summary>
/// Turns a record into its member table (member name to the member's JSON text, an absent text as "") and
/// back. Loading takes each member on its own: a value that does not parse is logged and skipped, and the
/// field keeps what it held; unknown keys are ignored.
/// </summary>
public static class RecordMembers<T> where T : BaseUserData
{
    private static readonly FieldInfo[] Fields = Collect();

    public static int Count => Fields.Length;

    public static Dictionary<string, string?> ToTable(T record)
    {
        var table = new Dictionary<string, string?>(Fields.Length, StringComparer.Ordinal);
        WriteTable(record, table);
        return table;
    }

    /// <summary>Refills the given table with the record's members, so a store can keep one table for its saves.</summary>
    public static void WriteTable(T record, Dictionary<string, string?> table)
    {
        table.Clear();
        foreach (var field in Fields)
        {
            var value = field.GetValue(record);
            table[field.Name] = value is null && field.FieldType == typeof(string) ? "\"\"" : JsonSerializer.Serialize(value, field.FieldType);
        }
    }

    /// <summary>Overwrites the members present in the records; answers how many were taken.</summary>
    public static int Fill(T target, IEnumerable<KeyValuePair<string, string?>> records)
    {
        var taken = 0;
        foreach (var (key, text) in records)
        {
            var field = Find(key);
            if (field is null || text is null)
            {
                continue;
            }
            try
            {
                var value = JsonSerializer.Deserialize(text, field.FieldType);
                if (value is null && field.FieldType.IsValueType)
                {
                    throw new JsonException("null for a value member");
                }
                field.SetValue(target, value);
                taken++;
            }
            catch (JsonException e)
            {
                Log.Exception(e, $"Loading the saved member '{key}'");
            }
        }
        return taken;
    }

    public static string JsonText(T record)
    {
        var table = ToTable(record);
        var writer = new System.Text.StringBuilder("{");
        foreach (var (key, value) in table)
        {
            writer.Append(JsonSerializer.Serialize(key)).Append(':').Append(value).Append(',');
        }
        writer.Length--;
        return writer.Append('}').ToString();
    }

    /// <summary>Fills the target from a JSON object text, member by member.</summary>
    public static int FillFromJson(T target, string json)
    {
        using var document = JsonDocument.Parse(json);
        var records = new List<KeyValuePair<string, string?>>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            records.Add(new(member.Name, member.Value.GetRawText()));
        }
        return Fill(target, records);
    }

    private static FieldInfo? Find(string name)
    {
        foreach (var field in Fields)
        {
            if (string.Equals(field.Name, name, StringComparison.Ordinal))
            {
                return field;
            }
        }
        return null;
    }

    private static FieldInfo[] Collect()
    {
        var chain = new List<Type>();
        for (var type = typeof(T); type is not null && type != typeof(object); type = type.BaseType)
        {
            chain.Insert(0, type);
        }
        var fields = new List<FieldInfo>();
        foreach (var type in chain)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    }
}
