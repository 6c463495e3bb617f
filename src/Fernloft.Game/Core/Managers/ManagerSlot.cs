namespace Fernloft.Game.Core;

/// <summary>One manager slot of a core: its name, its declared manager class and how to read and write it.</summary>
public sealed class ManagerSlot
{
    private readonly Func<object, ManagerBase?> _get;
    private readonly Action<object, ManagerBase?> _set;

    private ManagerSlot(string name, Type declaredType, Func<object, ManagerBase?> get, Action<object, ManagerBase?> set)
    {
        Name = name;
        DeclaredType = declaredType;
        _get = get;
        _set = set;
    }

    public string Name { get; }

    public Type DeclaredType { get; }

    public static ManagerSlot Of<TCore, TManager>(string name, Func<TCore, TManager?> get, Action<TCore, TManager?> set)
        where TManager : ManagerBase
        => new(name, typeof(TManager), core => get((TCore)core), (core, value) => set((TCore)core, (TManager?)value));

    public ManagerBase? Get(object core) => _get(core);

    public void Set(object core, ManagerBase? value) => _set(core, value);
}
