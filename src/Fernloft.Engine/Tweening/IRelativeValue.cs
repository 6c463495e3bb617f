namespace Fernloft.Engine.Tweening;

/// <summary>The options that only value tweens have, reachable without knowing the value type.</summary>
internal interface IRelativeValue
{
    void SetRelative(bool relative);

    void MakeFrom(bool relative);
}
