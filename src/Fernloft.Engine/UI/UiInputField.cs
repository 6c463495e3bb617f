using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// A one-line text entry. Selecting it starts editing (edit-start event) with the caret after its text;
/// typed text from the frame's text input goes in at the caret, replacing a selection; Backspace deletes; Enter or deselecting ends editing
/// (edit-end event). Setting <see cref="Text"/> from code raises value-changed too, unless the text is equal.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiInputField")]
public sealed class UiInputField : UiSelectable, IUiSubmitHandler
{
    public UiLabel? Label;

    public int CharacterLimit;

    public UiContentType ContentType = UiContentType.Standard;

    [Saved]
    private string _text = "";

    [Saved]
    private readonly UiEvent<string> _valueChanged = new();

    public UiEvent<string> ValueChanged => _valueChanged;

    [Saved]
    private readonly UiEvent<string> _editStarted = new();

    public UiEvent<string> EditStarted => _editStarted;

    [Saved]
    private readonly UiEvent<string> _editEnded = new();

    public UiEvent<string> EditEnded => _editEnded;

    public bool IsEditing { get; private set; }

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    public void SelectAll()
    {
        SelectionAnchor = 0;
        Caret = _text.Length;
    }

    public override void OnSelect()
    {
        if (!IsInteractable || IsEditing)
        {
            return;
        }
        IsEditing = true;
        // Typing goes on after what the field holds: nothing draws a selection, so a selection made here
        // would be invisible and the first key would wipe the text (a code typed, Tab away and back).
        Caret = SelectionAnchor = _text.Length;
        EditStarted.Invoke(_text);
    }

    public override void OnDeselect() => EndEdit();

    public void OnSubmit()
    {
        if (IsEditing)
        {
            EndEdit();
        }
        else
        {
            OnSelect();
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsEditing)
        {
            return;
        }
        var input = Runtime.Current.Input;
        if (input.WasPressed(Key.Backspace))
        {
            if (Caret != SelectionAnchor)
            {
                Replace("");
            }
            else if (Caret > 0)
            {
                SelectionAnchor = Caret - 1;
                Replace("");
            }
        }
        if (input.WasPressed(Key.Left))
        {
            Caret = SelectionAnchor = Math.Max(0, Math.Min(Caret, SelectionAnchor) - (Caret == SelectionAnchor ? 1 : 0));
        }
        if (input.WasPressed(Key.Right))
        {
            Caret = SelectionAnchor = Math.Min(_text.Length, Math.Max(Caret, SelectionAnchor) + (Caret == SelectionAnchor ? 1 : 0));
        }
        var typed = input.FrameText;
        if (typed.Length > 0)
        {
            Replace(Filter(typed));
        }
    }

    private void EndEdit()
    {
        if (!IsEditing)
        {
            return;
        }
        IsEditing = false;
        EditEnded.Invoke(_text);
    }

    private void Replace(string insert)
    {
        var lo = Math.Min(Caret, SelectionAnchor);
        var hi = Math.Max(Caret, SelectionAnchor);
        var kept = _text.Length - (hi - lo);
        if (CharacterLimit > 0 && kept + insert.Length > CharacterLimit)
        {
            insert = insert[..Math.Max(0, CharacterLimit - kept)];
        }
        var next = string.Concat(_text.AsSpan(0, lo), insert, _text.AsSpan(hi));
        Caret = SelectionAnchor = lo + insert.Length;
        SetText(next, true);
    }

    private string Filter(string typed)
    {
        var chars = new System.Text.StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            var ok = ContentType switch
            {
                UiContentType.Integer => char.IsAsciiDigit(c) || (c == '-' && chars.Length == 0 && Math.Min(Caret, SelectionAnchor) == 0),
                UiContentType.Alphanumeric or UiContentType.UpperAlphanumeric => char.IsLetterOrDigit(c),
                _ => !char.IsControl(c),
            };
            if (ok)
            {
                chars.Append(ContentType == UiContentType.UpperAlphanumeric ? char.ToUpperInvariant(c) : c);
            }
        }
        return chars.ToString();
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }
        if (string.Equals(value, _text, StringComparison.Ordinal))
        {
            return;
        }
        _text = value;
        Caret = Math.Min(Caret, _text.Length);
        SelectionAnchor = Math.Min(SelectionAnchor, _text.Length);
        if (Label is not null)
        {
            Label.Text = value;
        }
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }
}
