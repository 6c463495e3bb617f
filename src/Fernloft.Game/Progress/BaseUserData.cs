using System.Globalization;

namespace Fernloft.Game.Progress;

/// <summary>Base of every record kept by a dataset store: the account it belongs to and its display name.</summary>
public class BaseUserData
{
    // Kept as text in the current culture's form; nothing in the game sets it.
    private string? timeStamp;

    public string? id;

    public string? name;

    public DateTime createdTs
    {
        get => DateTime.TryParse(timeStamp, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time) ? time : default;
        set => timeStamp = value.ToString(CultureInfo.CurrentCulture);
    }
}
