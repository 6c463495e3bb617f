namespace Fernloft.Game.Services;

/// <summary>Answers an offering window: true when the video was watched to the end, false when skipped or none was held.</summary>
public delegate void AdCompleteCallback(bool finished);
