namespace Fernloft.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (a scroll view's viewport). The renderer receives the clip
/// as the material vector <c>_ClipRect</c> in viewport pixels; the pointer cannot hit what is clipped away.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiClip")]
public sealed class UiClip : Scenes.Behaviour
{
}
