/*
 * Adds scrolling lists, their rows and text fields to the kit, on the sunken well that Inset
 * draws. ScrollList nests a clipping viewport in the well and a content column in the viewport;
 * ListRow then adds rows to that content. InputField stands apart and puts an editable label
 * straight into its own well.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

public sealed partial class InterfaceKit
{
    /// <summary>
    /// A sunken well that scrolls a column of rows vertically; add rows under the scroll view's content
    /// (with <see cref="ListRow"/>, say). The column grows with its rows.
    /// </summary>
    public UiScrollView ScrollList(Transform parent, Vector2 size, float spacing = 8, string name = "List")
    {
        var well = Inset(parent, size, name);
        var view = well.Entity.AddComponent<UiScrollView>();
        view.Horizontal = false;
        view.Vertical = true;
        var viewport = Node(well.Transform, "Viewport");
        // Shrinking by 16 and 18 and shifting up by 1 leaves margins of 8 at the sides and top and
        // 10 at the bottom, so a 470 by 404 well shows 454 by 386.
        viewport.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(-16, -18));
        viewport.Entity.AddComponent<UiClip>();
        var content = Node(viewport.Transform, "Content");
        // Anchored and pivoted at the viewport's top edge, so the column grows downwards and its
        // first row starts at the top.
        content.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.Entity.AddComponent<UiVerticalLayout>();
        column.Spacing = spacing;
        column.Padding = new UiPadding(4, 4, 4, 4);
        column.ControlChildWidth = true;
        column.ControlChildHeight = false;
        column.ExpandChildHeight = false;
        // Three rows of 60 with spacing 8 give 180 + 16 + 8 of padding, a content height of 204.
        content.Entity.AddComponent<UiContentFitter>().Vertical = UiFitMode.PreferredSize;
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }

    /// <summary>A white row for a list: an optional icon, a text on the left and an optional value on the right.</summary>
    public UiImage ListRow(UiScrollView list, string text, string? icon = null, string? value = null, float height = 60)
    {
        // The list must already have its content, as one from ScrollList does; otherwise this
        // throws.
        var row = Image(list.Content!.Transform, "Row " + text, "row");
        // The width of 100 is only a start, since the column sets it; the height is kept.
        row.Rect.Size = new Vector2(100, height);
        var left = 18f;
        if (icon is not null)
        {
            Icon(row.Transform, icon, 40).At(KitPlace.Left, new Vector2(14, 2), new Vector2(40));
            left = 14 + 40 + 10;
        }
        var right = 18f;
        if (value is not null)
        {
            Label(row.Transform, value, Number, UiAlignment.MiddleRight, "Value").At(KitPlace.Right, new Vector2(-18, 2), new Vector2(110, height - 12));
            right = 18 + 110 + 8;
        }
        // The text gets what the icon and value leave: with both, its margins are 64 and 136.
        Label(row.Transform, text, Body, UiAlignment.MiddleLeft, "Text").Fill(left: left, bottom: 8, right: right, top: 4);
        return row;
    }

    /// <summary>A one-line text field in a sunken well.</summary>
    public UiInputField InputField(Transform parent, string text, float width = 300, int characterLimit = 24)
    {
        var well = Inset(parent, new Vector2(width, 60), "Input");
        var field = well.Entity.AddComponent<UiInputField>();
        field.TargetGraphic = well;
        field.Transition = new UiTransition { Hover = new Engine.Rendering.Color(1f, 0.98f, 0.94f), Pressed = Engine.Rendering.Color.White };
        field.CharacterLimit = characterLimit;
        var label = Label(well.Transform, text, Body, UiAlignment.MiddleLeft, "Text");
        label.Wrap = false;
        label.Fill(left: 20, bottom: 6, right: 20, top: 4);
        field.Label = label;
        // The field receives the same text as its label, so both start equal without raising a
        // change.
        field.SetTextWithoutNotify(text);
        return field;
    }
}
