namespace Fernloft.Engine.Platform;

/// <summary>Carries web requests. The desktop host sends them over HTTP; tests answer them in memory.</summary>
public interface IWebTransport
{
    /// <summary>Starts a request and reports into it as it goes; never throws.</summary>
    void Send(WebRequest request);
}
