using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Windows.Progress;

/// <summary>
/// Pieces the gift, treasure and goal windows share: icons that load their sprite by image row, sparkle
/// effects, the chests' and the gift's clips, interface sounds, and the reward badges of the menu.
/// </summary>
public static class ProgressWindowKit
{
    public const string ChestOpenClip = "ChestOpen";

    /// <summary>
    /// The percentage drawn over a progress bar: extra-bold ink with a white outline, so it reads on the
    /// orange fill and on the empty track alike (thin white text washed out over the orange).
    /// </summary>
    public static KitText BarPercent(InterfaceKit kit) => new KitText(kit.Number.Font, 20, KitPalette.Ink, UiTextStyle.Plain).With(KitPalette.Ink, KitPalette.White, 0.25f);

    /// <summary>A kit icon drawn by the game's image, so the game can load another sprite into it.</summary>
    public static VxImage VxIcon(InterfaceKit kit, Transform parent, string name, string icon, float size)
    {
        var image = Entity.Create(name, parent).AddComponent<VxImage>();
        image.m_Sprite = kit.Atlas["icon_" + icon];
        image.m_PreserveAspect = true;
        image.sprite = image.m_Sprite;
        image.RaycastTarget = false;
        image.Rect.Size = new Vector2(size);
        return image;
    }

    /// <summary>
    /// Stars on a ring about a point of the parent (its middle by default), hidden until an opening shows them;
    /// a ring lower than it is wide keeps them off a caption above and a button below.
    /// </summary>
    public static Entity Sparkles(InterfaceKit kit, Transform parent, string name, float radius, int count = 6, Vector2 centre = default, float height = 0)
    {
        var up = height > 0 ? height : radius;
        var group = InterfaceKit.Node(parent, name);
        group.Stretch();
        for (var i = 0; i < count; i++)
        {
            var angle = (MathF.PI * 2f * i / count) + 0.3f;
            var size = i % 2 == 0 ? 44f : 30f;
            var star = kit.Icon(group.Transform, "star", size);
            star.At(KitPlace.Center, centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * up), new Vector2(size));
        }
        group.Entity.SetActive(false);
        return group.Entity;
    }

    /// <summary>A chest's opening: it squashes, jumps with a wobble, and settles a little larger.</summary>
    public static ClipPlayer ChestAnimation(Entity chest, string name)
    {
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve("", AnimatedProperty.ScaleX, Keys(0f, 1f, 0.15f, 1.18f, 0.3f, 0.9f, 0.55f, 1.25f, 1f, 1.12f));
        clip.AddCurve("", AnimatedProperty.ScaleY, Keys(0f, 1f, 0.15f, 0.82f, 0.3f, 1.15f, 0.55f, 1.2f, 1f, 1.12f));
        clip.AddCurve("", AnimatedProperty.EulerZ, Keys(0f, 0f, 0.35f, 8f, 0.5f, -8f, 0.65f, 5f, 0.8f, -3f, 1f, 0f));
        return Player(chest, clip, clip);
    }

    /// <summary>The mission's gift: a bounce that loops while it waits to be claimed, and its opening.</summary>
    public static ClipPlayer GiftAnimation(Entity gift, string bounce, string open)
    {
        var bounceClip = new AnimationClip(bounce, WrapMode.Loop);
        bounceClip.AddCurve("", AnimatedProperty.ScaleX, Keys(0f, 1f, 0.2f, 1.1f, 0.4f, 0.95f, 0.6f, 1f, 1.2f, 1f));
        bounceClip.AddCurve("", AnimatedProperty.ScaleY, Keys(0f, 1f, 0.2f, 0.9f, 0.4f, 1.1f, 0.6f, 1f, 1.2f, 1f));
        bounceClip.AddCurve("", AnimatedProperty.EulerZ, Keys(0f, 0f, 0.3f, 4f, 0.5f, -4f, 0.6f, 0f, 1.2f, 0f));
        var openClip = new AnimationClip(open, WrapMode.Once);
        openClip.AddCurve("", AnimatedProperty.ScaleX, Keys(0f, 1f, 0.2f, 1.25f, 0.35f, 0.85f, 0.6f, 1.4f, 1.25f, 1.3f));
        openClip.AddCurve("", AnimatedProperty.ScaleY, Keys(0f, 1f, 0.2f, 0.8f, 0.35f, 1.25f, 0.6f, 1.4f, 1.25f, 1.3f));
        openClip.AddCurve("", AnimatedProperty.EulerZ, Keys(0f, 0f, 0.4f, -10f, 0.55f, 10f, 0.7f, -6f, 0.85f, 0f, 1.25f, 0f));
        var player = Player(gift, bounceClip, null);
        player.AddClip(openClip);
        return player;
    }

    /// <summary>A sound of the interface catalogue for the game to play through its interface voice.</summary>
    public static CoreAudioSource Sound(Transform parent, string clip)
    {
        var path = "Audio/UI/" + clip;
        // A path with no recipe fails the build here instead of staying silent in the game.
        _ = Sounds.SoundCatalog.Find(path);
        var entity = Entity.Create(clip, parent);
        var voice = entity.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 0f;
        var source = entity.AddComponent<CoreAudioSource>();
        source.bundledAssetsAudioClipPath = path;
        source.audioMixerName = "UISounds";
        source.outputAudioMixerGroupName = "GenericUISounds";
        return source;
    }

    /// <summary>A red dot in a round button's corner that shows while its reward waits.</summary>
    public static UiImage RewardDot(InterfaceKit kit, Transform button)
    {
        var dot = kit.Badge(button, "!");
        dot.At(KitPlace.TopRight, new Vector2(6, 6), new Vector2(40, 40));
        dot.Entity.SetActive(false);
        return dot;
    }

    /// <summary>The daily-missions button's badge, lit while the mission's gift waits.</summary>
    public static UI_RewardAvailable_Mission MissionBadge(InterfaceKit kit, Component button)
    {
        var badge = button.Entity.AddComponent<UI_RewardAvailable_Mission>();
        badge._alertGroup = RewardDot(kit, button.Transform).Entity;
        return badge;
    }

    /// <summary>The achievements button's badge, lit while a tier's reward waits.</summary>
    public static UI_RewardAvailable_Achievement AchievementBadge(InterfaceKit kit, Component button)
    {
        var badge = button.Entity.AddComponent<UI_RewardAvailable_Achievement>();
        badge._alertGroup = RewardDot(kit, button.Transform).Entity;
        return badge;
    }

    /// <summary>A kit button with an icon before its text, through the shared click cooldown.</summary>
    public static VxButton IconTextButton(InterfaceKit kit, Transform parent, string text, string icon, KitButton kind, float width, float height = 84)
    {
        var plain = kit.Button(parent, text, kind, icon, width, height);
        var entity = plain.Entity;
        var graphic = plain.TargetGraphic;
        var transition = plain.Transition;
        EngineObject.DestroyNow(plain);
        var button = entity.AddComponent<VxButton>();
        button.TargetGraphic = graphic;
        button.Transition = transition;
        return button;
    }

    /// <summary>A caption in the heading style, centred at a point of its parent.</summary>
    public static UiLabel Caption(InterfaceKit kit, Transform parent, string text, Vector2 at, float width = 420)
    {
        var label = InterfaceKit.Label(parent, text, kit.Heading, UiAlignment.MiddleCenter, "Caption " + text);
        label.At(KitPlace.Center, at, new Vector2(width, 44));
        return label;
    }

    private static ClipPlayer Player(Entity target, AnimationClip first, AnimationClip? defaultClip)
    {
        var player = target.AddComponent<ClipPlayer>();
        player.AddClip(first);
        player.DefaultClip = defaultClip;
        return player;
    }
}
