namespace Fernloft.Content.Build;

/// <summary>
/// One column of an authored chart: its name as the game reads it and the kind of its cells. The header
/// cell is the name, optionally followed by ":" and a kind: text (the default), int, float, long, bool,
/// date, color, vec2, vec3, list, ref(Chart), refs(Chart), dynrefs, textref or bundle(prefix).
/// </summary>
public sealed record ColumnSpec(string Name, CellKind Kind, string Target = "")
{
    private static readonly Dictionary<string, CellKind> Plain = new(StringComparer.Ordinal)
    {
        ["text"] = CellKind.Text,
        ["int"] = CellKind.Int,
        ["float"] = CellKind.Float,
        ["long"] = CellKind.Long,
        ["bool"] = CellKind.Bool,
        ["date"] = CellKind.Date,
        ["color"] = CellKind.Color,
        ["vec2"] = CellKind.Vector2,
        ["vec3"] = CellKind.Vector3,
        ["list"] = CellKind.List,
        ["dynrefs"] = CellKind.DynamicRefs,
        ["textref"] = CellKind.TextRef,
    };

    private static readonly Dictionary<string, CellKind> WithTarget = new(StringComparer.Ordinal)
    {
        ["ref"] = CellKind.Ref,
        ["refs"] = CellKind.Refs,
        ["bundle"] = CellKind.Bundle,
    };

    public static ColumnSpec Parse(string header, string file)
    {
        var colon = header.IndexOf(':', StringComparison.Ordinal);
        var name = colon < 0 ? header : header[..colon];
        if (name.Length == 0 || name.AsSpan().IndexOfAny(",\"`\r\n") >= 0 || name.Trim() != name)
        {
            throw new ContentException(file, 1, $"bad column name '{name}': it must be non-empty, untrimmed and hold no comma, quote or back-quote");
        }
        if (colon < 0)
        {
            return new ColumnSpec(name, CellKind.Text);
        }
        var kind = header[(colon + 1)..];
        if (Plain.TryGetValue(kind, out var plain))
        {
            return new ColumnSpec(name, plain);
        }
        var open = kind.IndexOf('(', StringComparison.Ordinal);
        if (open > 0 && kind.EndsWith(')') && WithTarget.TryGetValue(kind[..open], out var targeted))
        {
            var target = kind[(open + 1)..^1];
            if (target.Length > 0)
            {
                return new ColumnSpec(name, targeted, target);
            }
        }
        throw new ContentException(file, 1, $"column '{name}' has an unknown kind '{kind}'");
    }
}
