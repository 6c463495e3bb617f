namespace Fernloft.Game.Progress;

/// <summary>What the goal notices ask of the notice window they open: a header ("Mission" or "Achievement") and the goal's text.</summary>
public interface INotificationWindow
{
    void Setup(string inHeader, string inDescription);
}
