using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnIntroEnded": the id exists but a run never waits for it; nothing sends it.</summary>
public sealed class IntroEndedMessage : Message
{
}
