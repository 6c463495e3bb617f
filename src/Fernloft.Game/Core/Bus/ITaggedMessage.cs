namespace Fernloft.Game.Core;

/// <summary>A message that names the tag it is sent with.</summary>
public interface ITaggedMessage
{
    string GetTag();
}
