using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// The one object, kept across scenes, holding the interface camera and the window, overlay and popup
/// canvases. It stacks windows in depth (later ones nearer), blocks input while a template loads and
/// creates the global windows at start, opening the loading overlay.
/// </summary>
[ManagedBehaviourManager("WindowManager")]
[Fernloft.Engine.Assets.RegisteredType("UI_CanvasRoot")]
public sealed class UI_CanvasRoot : SingletonManagedBehaviour<UI_CanvasRoot>
{
    [MayBeEmpty("the canvases draw straight to the screen; without a camera the depths count back from the default far plane")]
    public Camera? _uiCamera;

    public UiCanvas? _windowCanvas;

    public UiCanvas? _overlayCanvas;

    public UiCanvas? _popupCanvas;

    /// <summary>A full-screen hit area that takes every pointer event while active.</summary>
    public Entity? _inputBlocker;

    public float _windowDepth = 500f;

    public List<Entity> _globalWindows = new();

    public Camera? UICamera => _uiCamera;

    public UiCanvas? WindowCanvas => _windowCanvas;

    public UiCanvas? OverlayCanvas => _overlayCanvas;

    public UiCanvas? PopupCanvas => _popupCanvas;

    public override void MAwake()
    {
        base.MAwake();
        Entity.KeepAcrossScenes();
        foreach (var template in _globalWindows)
        {
            var copy = Entity.Clone(template);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            AttachWindow(copy.GetComponent<UI_Window>());
        }
        if (UI_GlobalWindow<UI_GlobalWindow_Loading>.instance is { CanOpen: true } loading)
        {
            loading.OnOpen();
        }
    }

    public void AttachWindow(UI_Window? inWindow)
    {
        if (!inWindow.Exists())
        {
            return;
        }
        inWindow.Entity.SetActive(false);
        var canvas = GetCanvas(inWindow.UILayer);
        if (canvas.Exists())
        {
            inWindow.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        }
        UpdateDepthPositions();
    }

    public void BlockInput(bool block) => _inputBlocker.OrNull()?.SetActive(block);

    public UiCanvas? GetCanvas(UILayer inDesiredLayer) => inDesiredLayer switch
    {
        UILayer.Popup => _popupCanvas,
        UILayer.Overlay => _overlayCanvas,
        _ => _windowCanvas,
    };

    /// <summary>Each canvas's children step towards the camera; each layer sits in front of the one below.</summary>
    public void UpdateDepthPositions()
    {
        var d = (_uiCamera.OrNull()?.FarClip ?? 1000f) - 10f;
        d = Place(_windowCanvas, d);
        d = Place(_overlayCanvas, d);
        Place(_popupCanvas, d);
    }

    private float Place(UiCanvas? canvas, float distance)
    {
        if (!canvas.Exists())
        {
            return distance;
        }
        canvas.PlaneDistance = distance;
        var t = canvas.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3(p.X, p.Y, -(i * _windowDepth));
        }
        return distance - (t.ChildCount * _windowDepth * t.LocalScale.Z);
    }
}
