using Fernloft.Engine;

namespace Fernloft.Game.Services;

/// <summary>
/// Turns a service address from the charts into one to call: absolute addresses stay as they are; a path
/// is taken below the back end named in the player's settings, and is empty when none is named, so nothing
/// leaves the machine.
/// </summary>
public static class BackendAddress
{
    public static string Resolve(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return "";
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out var absolute) && (absolute.Scheme == Uri.UriSchemeHttp || absolute.Scheme == Uri.UriSchemeHttps))
        {
            return address;
        }
        var backend = Runtime.HasCurrent ? Runtime.Current.Host.BackendUrl : null;
        if (string.IsNullOrEmpty(backend) || !Uri.TryCreate(backend, UriKind.Absolute, out var root))
        {
            return "";
        }
        var basePath = root.AbsoluteUri.EndsWith('/') ? root.AbsoluteUri : root.AbsoluteUri + "/";
        return basePath + address.TrimStart('/');
    }
}
