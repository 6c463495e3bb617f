namespace Fernloft.Game.Data;

/// <summary>What to count, over which span, how far, optionally limited to one row of another chart.</summary>
public sealed class ObjectiveDef : BaseDef
{
    private ObjectiveAction _action;
    private ObjectiveScope _scope;
    private int _requiredCount;
    private string? _filterObjectDefID;
    private string _localizedDescriptionID = "";

    public ObjectiveAction Action => _action;

    public ObjectiveScope Scope => _scope;

    public int RequiredCount => _requiredCount;

    public string LocalizedDescriptionID => _localizedDescriptionID;

    /// <summary>The id of the row the objective is limited to, or null.</summary>
    public string? FilterObjectDefID => _filterObjectDefID;

    public bool HasFilter() => isValidDefID(_filterObjectDefID);

    public override void LoadEntry()
    {
        base.LoadEntry();
        _action = (ObjectiveAction)LoadInt("Action");
        _scope = (ObjectiveScope)LoadInt("Scope");
        _requiredCount = LoadInt("Count");
        _localizedDescriptionID = LoadString("LocalizedDescription", "Missing");
        // "Chart&id": only the id is kept, and only when both pieces are there.
        if (LoadStringList("FilterObjectRef", false) is { Count: >= 2 } filter)
        {
            _filterObjectDefID = filter[1];
        }
    }
}
