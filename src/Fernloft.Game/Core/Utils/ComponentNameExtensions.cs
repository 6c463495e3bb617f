using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>Names for log lines, safe on objects that are already gone.</summary>
internal static class ComponentNameExtensions
{
    public static string RawEntityName(this Component component) => component.Exists() ? component.Entity.Name : "";
}
