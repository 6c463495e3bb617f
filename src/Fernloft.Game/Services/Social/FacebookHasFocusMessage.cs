using Fernloft.Game.Core;

namespace Fernloft.Game.Services.Social;

/// <summary>"OnFacebookHasFocus": the social network's own form covers the game (true) or has gone (false).</summary>
public sealed class FacebookHasFocusMessage : Message
{
    public FacebookHasFocusMessage(bool inFbHasFocus) => FbHasFocus = inFbHasFocus;

    public bool FbHasFocus { get; }
}
