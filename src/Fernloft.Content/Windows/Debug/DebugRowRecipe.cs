/*
 * Builds a single row that can edit any of eight kinds of setting, with a DebugObject holding
 * references to the labels and editors. Make calls Kind for a full-size child per kind, then fills
 * it using Name and Field or a switch. The children lie on top of one another, and none is
 * switched off here. Value editors report changes to DebugObject.UpdateSetting, while the header's
 * switch is only handed over. DebugMenuRecipe.Make deactivates the finished row and keeps it as
 * the menu's template.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Debug;

/// <summary>
/// The developer menu's row template: one child per value kind, named after it ("INT", "FLOAT", ...), each
/// a name and its editors; the row shows the child of its setting's kind.
/// </summary>
public static class DebugRowRecipe
{
    private const float Height = 60f;

    public static Entity Make(InterfaceKit kit, Transform parent, DebugUI menu)
    {
        var row = kit.Image(parent, "Setting row", "row");
        // The list column made by ScrollList controls its children's width but not their height,
        // so the row has to bring its own height.
        row.Rect.Size = new Vector2(440, Height);
        var element = row.Entity.AddComponent<UiLayoutElement>();
        element.PreferredHeight = Height;
        var debug = row.Entity.AddComponent<DebugObject>();
        debug.debugUI = menu;
        debug.imageBackground = row;
        var kinds = new List<Entity?>();

        // Name and editor share the 440 width: the name spans 12 to 262, and the 170-wide field, 8
        // in from the right, starts at 262.
        var intKind = Kind(row.Transform, "INT", kinds);
        debug.textIntName = Name(kit, intKind, 250);
        debug.inputFieldInt = Field(kit, intKind, debug, 0, 170);

        var floatKind = Kind(row.Transform, "FLOAT", kinds);
        debug.textFloatName = Name(kit, floatKind, 250);
        debug.inputFieldFloat = Field(kit, floatKind, debug, 0, 170);

        var v2 = Kind(row.Transform, "VECTOR2", kinds);
        debug.textVector2Name = Name(kit, v2, 170);
        // A larger inset lies further left, so the array runs left to right: element 0 spans 184
        // to 304 and element 1 spans 312 to 432.
        debug.inputFieldVector2 = new[] { Field(kit, v2, debug, 128, 120), Field(kit, v2, debug, 0, 120) };

        var v3 = Kind(row.Transform, "VECTOR3", kinds);
        debug.textVector3Name = Name(kit, v3, 110);
        debug.inputFieldVector3 = new[] { Field(kit, v3, debug, 208, 96), Field(kit, v3, debug, 104, 96), Field(kit, v3, debug, 0, 96) };

        var text = Kind(row.Transform, "STRING", kinds);
        debug.textStringName = Name(kit, text, 170);
        debug.inputFieldString = Field(kit, text, debug, 0, 250);

        var flag = Kind(row.Transform, "BOOL", kinds);
        debug.textBoolDescription = Name(kit, flag, 300);
        var toggle = kit.Switch(flag, false, "Toggle");
        toggle.At(KitPlace.Right, new Vector2(-8, 0), new Vector2(96, 52));
        toggle.ValueChanged.Bind(debug, nameof(DebugObject.UpdateSetting));
        debug.toggleBool = toggle;

        var color = Kind(row.Transform, "COLOR", kinds);
        debug.textColorDescription = Name(kit, color, 110);
        // The last field stops 58 units from the right edge, leaving room for the 36-wide swatch
        // that ends 8 from it.
        debug.inputFieldColorRGB = new[] { Field(kit, color, debug, 230, 86), Field(kit, color, debug, 140, 86), Field(kit, color, debug, 50, 86) };
        var swatch = kit.Image(color, "Swatch", "row");
        swatch.At(KitPlace.Right, new Vector2(-8, 0), new Vector2(36, 36));
        debug.imageColor = swatch;

        var header = Kind(row.Transform, "HEADER", kinds);
        var title = InterfaceKit.Label(header, "Group", kit.Heading, UiAlignment.MiddleLeft, "Name");
        // The right margin of 120 clears the switch, which takes 96 plus its 8 inset.
        title.Fill(left: 14, right: 120);
        title.Wrap = false;
        debug.textHeaderName = title;
        var open = kit.Switch(header, false, "Open");
        open.At(KitPlace.Right, new Vector2(-8, 0), new Vector2(96, 52));
        debug.toggleHeader = open;

        // Copied after the last Kind call, in call order from INT to HEADER; a kind added below
        // this line would be missing from the array.
        debug.objectTypes = kinds.ToArray();
        return row.Entity;
    }

    private static Transform Kind(Transform row, string name, List<Entity?> kinds)
    {
        var node = InterfaceKit.Node(row, name);
        node.Stretch();
        kinds.Add(node.Entity);
        return node.Transform;
    }

    /// <summary>
    /// Wrapping is off so a long setting name stays on one line within the fixed row height.
    /// </summary>
    private static UiLabel Name(InterfaceKit kit, Transform kind, float width)
    {
        var label = InterfaceKit.Label(kind, "Setting", kit.Small, UiAlignment.MiddleLeft, "Name");
        label.At(KitPlace.Left, new Vector2(12, 0), new Vector2(width, Height - 8));
        label.Wrap = false;
        return label;
    }

    /// <summary>An editor <paramref name="fromRight"/> points in from the row's right edge.</summary>
    private static UiInputField Field(InterfaceKit kit, Transform kind, DebugObject debug, float fromRight, float width)
    {
        var field = kit.InputField(kind, "0", width, 12);
        field.At(KitPlace.Right, new Vector2(-8 - fromRight, 0), new Vector2(width, 48));
        // Bound after InputField has set its starting text without notifying, so building a row
        // does not trigger UpdateSetting.
        field.ValueChanged.Bind(debug, nameof(DebugObject.UpdateSetting));
        return field;
    }
}
