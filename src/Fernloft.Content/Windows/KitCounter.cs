using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>An amount of a currency shown by a label with thousands separators.</summary>
public sealed class KitCounter : Behaviour
{
    public UiLabel? Label;

    [Saved] private long _amount;

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            if (Label.Exists())
            {
                Label.Text = InterfaceKit.FormatAmount(value);
            }
        }
    }
}
