using System.Text.Json.Nodes;

namespace Fernloft.Game.Services.DevTools;

/// <summary>A data-server answer: the reply object, or none when a queue finished.</summary>
public delegate void delegateNetworkData(JsonObject? reply);

/// <summary>A failure with a message; accepted by the tools' calls and not called.</summary>
public delegate void delegateNetworkFail(string message);

/// <summary>The end of a log-in prompt: whether a token is held, and the token.</summary>
public delegate void delegateNetworkVantrySuccess(bool success, string token);

/// <summary>A log-in failure with a message; accepted and not called.</summary>
public delegate void delegateNetworkVantryFail(string message);
