using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The interface kit: its sprite atlas, its five text styles and the recipes that build windows' entity
/// trees from them. Recipes build under any parent, a live one or a template, and hand back the piece's
/// main component; sizes are canvas units of a 540 by 960 reference screen, sprites drawn at twice that.
/// </summary>
public sealed partial class InterfaceKit
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    public InterfaceKit(KitAtlas atlas, UiFont extraBold, UiFont bold, UiFont regular)
    {
        Atlas = atlas;
        Title = new KitText(extraBold, 40, KitPalette.White, Outline("Title", KitPalette.RibbonEdge, 0.3f));
        Heading = new KitText(extraBold, 28, KitPalette.Ink, UiTextStyle.Plain);
        Body = new KitText(bold, 24, KitPalette.Ink, UiTextStyle.Plain);
        Small = new KitText(regular, 20, KitPalette.InkSoft, UiTextStyle.Plain);
        ButtonText = new KitText(extraBold, 30, KitPalette.White, Outline("Button", KitPalette.MainEdge, 0.25f));
        Number = new KitText(extraBold, 26, KitPalette.Ink, UiTextStyle.Plain);
    }

    public KitAtlas Atlas { get; }

    /// <summary>White extra-bold with a dark outline, for ribbons.</summary>
    public KitText Title { get; }

    public KitText Heading { get; }

    public KitText Body { get; }

    /// <summary>Regular weight, softer ink: hints and captions.</summary>
    public KitText Small { get; }

    public KitText ButtonText { get; }

    public KitText Number { get; }

    /// <summary>Rasterises the kit's sprites from content/ui and loads Nunito from content/fonts.</summary>
    public static InterfaceKit Load(string? contentFolder = null)
    {
        var root = contentFolder ?? ContentFolder.Find();
        var atlas = KitAtlasBuilder.Build(Path.Combine(root, "ui"), KitPieces.All);
        UiFont Font(string file) => UiFont.FromFile(Path.Combine(root, "fonts", file), atlasSize: 64f, spread: 8);
        return new InterfaceKit(atlas, Font("Nunito_800ExtraBold.ttf"), Font("Nunito_700Bold.ttf"), Font("Nunito_400Regular.ttf"));
    }

    /// <summary>A screen canvas that scales the reference screen to the window, halfway between width and height.</summary>
    public UiCanvas Canvas(string name = "Interface", int sortOrder = 0)
    {
        var entity = new Entity(name);
        var scaler = entity.AddComponent<UiScaler>();
        scaler.ReferenceWidth = ReferenceWidth;
        scaler.ReferenceHeight = ReferenceHeight;
        scaler.MatchWidthOrHeight = 0.5f;
        var canvas = entity.AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        // Made now: the frame cannot take a new subsystem while it dispatches clicks that start a window's motion.
        Engine.Runtime.Current.System<Engine.Tweening.TweenSystem>();
        return canvas;
    }

    /// <summary>An empty rectangle to group pieces under.</summary>
    public static UiRect Node(Transform parent, string name)
    {
        var rect = Entity.Create(name, parent).AddComponent<UiRect>();
        return rect;
    }

    /// <summary>A kit sprite; stretched pieces slice at their borders.</summary>
    public UiImage Image(Transform parent, string name, string sprite)
    {
        var image = Entity.Create(name, parent).AddComponent<UiImage>();
        image.Sprite = Atlas[sprite];
        image.Type = image.Sprite.HasBorder ? UiImageType.Sliced : UiImageType.Simple;
        image.Rect.Size = Atlas.SizeOf(sprite);
        return image;
    }

    /// <summary>An icon (see <see cref="KitPieces.IconNames"/>) at a size, keeping its shape.</summary>
    public UiImage Icon(Transform parent, string icon, float size = 48)
    {
        var image = Image(parent, "Icon " + icon, "icon_" + icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Rect.Size = new Vector2(size);
        return image;
    }

    /// <summary>A label in a text style, filling its parent unless placed otherwise.</summary>
    public static UiLabel Label(Transform parent, string text, KitText style, UiAlignment alignment = UiAlignment.MiddleCenter, string name = "Label")
    {
        var label = Entity.Create(name, parent).AddComponent<UiLabel>();
        style.ApplyTo(label);
        label.Text = text;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.Rect.Stretch();
        return label;
    }

    private static UiTextStyle Outline(string name, Engine.Rendering.Color color, float width)
        => new() { Name = name, OutlineColor = color, OutlineWidth = width };
}
