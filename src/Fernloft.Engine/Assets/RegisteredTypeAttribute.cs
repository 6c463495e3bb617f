namespace Fernloft.Engine.Assets;

/// <summary>
/// Gives a component or data-asset type the name under which bundles may name it. Types without it
/// can still be registered by hand, but nothing unregistered is ever created from a bundle.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RegisteredTypeAttribute : Attribute
{
    public RegisteredTypeAttribute(string name) => Name = name;

    public string Name { get; }
}
