using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnIntroStarted": the run's intro begins.</summary>
public sealed class IntroStartedMessage : Message
{
}
