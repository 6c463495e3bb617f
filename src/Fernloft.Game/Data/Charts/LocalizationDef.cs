using Fernloft.Engine;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// A text row. Its text is fixed when the row is read, in the language current then; "$" separates a
/// male and a female variant.
/// </summary>
public sealed class LocalizationDef : BaseDef
{
    private static readonly RuntimeSlot<HashSet<string>?> _resolvingSlot = new();
    private static HashSet<string>? _resolving
    {
        get => _resolvingSlot.Value;
        set => _resolvingSlot.Value = value;
    }

    public string? localizedString;

    public override void LoadEntry()
    {
        base.LoadEntry();
        localizedString = headerNameToDataDict is { } cells && cells.ContainsKey("String")
            ? LoadString("String", "")
            : LoadString(LocalizationChartData.GetCurrentLanguageAbbreviation(), "Missing");
        if (CorePlatformUtils.IsStandalone)
        {
            ApplyStandaloneOverride();
        }
    }

    /// <summary>Takes the text of the row named in the desktop override column, when there is one.</summary>
    internal void ApplyStandaloneOverride()
    {
        // A missing column means no override; an override that leads back here keeps the row's own text.
        var overrideID = LoadString("OverrideStandalone_", "-1");
        if (overrideID == "-1")
        {
            return;
        }
        var resolving = _resolving ??= new HashSet<string>(StringComparer.Ordinal);
        if (!resolving.Add(defID))
        {
            return;
        }
        try
        {
            if (!resolving.Contains(overrideID.ToLowerInvariant()))
            {
                localizedString = LocalizationChartData.GetString(overrideID);
            }
        }
        finally
        {
            resolving.Remove(defID);
        }
    }

    /// <summary>The text, or "UNLOCALIZED: " and the id when it is empty or "-1"; the language was fixed on reading.</summary>
    public string GetLocalizedStringWithLanguage(string? inSystemLanguage)
        => isValidDefID(localizedString) ? localizedString! : "UNLOCALIZED: " + defID;

    public bool IsFemale
    {
        get
        {
            var parts = (localizedString ?? "").Split('$');
            return parts.Length > 1 && parts[1].StartsWith('f');
        }
    }

    public string GetAsMaleOrFemale(bool inFemale)
    {
        var parts = (localizedString ?? "").Split('$');
        return inFemale && parts.Length > 1 ? parts[1] : parts[0];
    }
}
