/*
 * Builds the daycare scene in code and hands the controller, the menu, the camera position and the
 * received background clicks to the tests. Start makes the host and the core and waits until the
 * core has loaded; Build then adds the canvases, the registered windows and, last, the
 * controller's scene. The core, the canvas root and the scene are wired while inactive, so their
 * fields are set before they are activated. Disposing the rig disposes its host.
 */
using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Game.Tests.Daycare;

/// <summary>
/// A daycare scene without art: the controller with its camera, holders and four click targets at the
/// three stations (vehicle x -8, pet 0, Tozzle 8), over a main core whose window registry already holds
/// the daycare menu, the vehicle and pet windows and the currency panel, so opening them needs no bundles.
/// </summary>
internal sealed class DaycareRig : IDisposable
{
    /// <summary>
    /// The poses all differ, so a check on the camera position alone tells both the station and
    /// whether its window is open. Tests compare them exactly, so a finished move has to land on
    /// the pose itself.
    /// </summary>
    public static readonly Vector3 PetClosed = new(0f, 1f, -3f);
    public static readonly Vector3 PetOpen = new(0f, 2f, -5f);
    public static readonly Vector3 VehicleClosed = new(-8f, 1f, -3f);
    public static readonly Vector3 VehicleOpen = new(-8f, 2f, -5f);
    public static readonly Vector3 TozzleClosed = new(8f, 1f, -3f);
    public static readonly Vector3 TozzleOpen = new(8f, 2f, -5f);
    public static readonly Vector3 StrollerOpen = new(9f, 2f, -4f);

    private DaycareRig(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>
    /// Null until the end of Build. The constructor is private and Start returns the rig only after
    /// Build, so a test gets it assigned.
    /// </summary>
    public DaycareController Controller { get; private set; } = null!;

    public UI_Window_DaycareMenu Menu { get; private set; } = null!;

    /// <summary>
    /// Filled by the listener that Build adds, one entry for each background message, so a test can
    /// count the taps.
    /// </summary>
    public List<DaycareBackgroundClickedMessage> BackgroundClicks { get; } = new();

    /// <summary>
    /// Read live from the controller's camera, so during a move it gives a point on the way; run
    /// Settle first to get the resting pose.
    /// </summary>
    public Vector3 CameraAt => Controller._sceneCamera!.Transform.Position;

    public static DaycareRig Start()
    {
        // At 0.02 seconds a frame, a 0.25 second move spans about 13 frames, so a test that stops
        // after 0.1 seconds is still well inside it.
        var host = new HeadlessHost { FrameSeconds = 0.02 };
        var core = new Entity("Core");
        core.SetActive(false);
        var c = core.AddComponent<Fernloft.Game.Core.Core>();
        c.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
        c.platformManager = Entity.CreateTemplate("PlatformManager").AddComponent<Fernloft.Game.Data.PlatformManager>();
        c.windowManager = Entity.CreateTemplate("WindowManager").AddComponent<WindowManager>();
        c.loadingManager = Entity.CreateTemplate("LoadingManager").AddComponent<LoadingManager>();
        core.SetActive(true);
        // Build must wait for this, because its message listener and the window lookups go through
        // the managers assigned above.
        host.RunUntil(() => CoreBase<Fernloft.Game.Core.Core>.Loaded, 100);
        var rig = new DaycareRig(host);
        rig.Build();
        return rig;
    }

    private void Build()
    {
        var canvas = new Entity("UI_CanvasRoot");
        canvas.SetActive(false);
        var root = canvas.AddComponent<UI_CanvasRoot>();
        root._windowCanvas = Canvas(canvas, "Windows");
        root._overlayCanvas = Canvas(canvas, "Overlays");
        root._popupCanvas = Canvas(canvas, "Popups");
        canvas.SetActive(true);
        Host.Run(3);

        Menu = WindowRig.Attach<UI_Window_DaycareMenu>(WindowRig.WindowObject(UIWindowId.DaycareMenu), m =>
        {
            m._leftArrow = Child(m.Entity, "Left");
            m._rightArrow = Child(m.Entity, "Right");
            m._closeBtn = Child(m.Entity, "Close");
            m._windowTab = Child(m.Entity, "Tab");
            m._newPetIndicator = Child(m.Entity, "New");
        });
        // A plain window takes the currency panel's id, so a station window that opens the panel
        // finds one. It is kept on closing so that it can be opened again.
        WindowRig.Attach<TestWindow>(WindowRig.WindowObject(UIWindowId.CurrencyPanel), w => w._destroyOnClose = false);
        Station<UI_Window_PetSelection>(UIWindowId.PetSelectionWindow);
        Station<UI_Window_VehicleSelection>(UIWindowId.VehicleSelectionWindow);
        CoreMessageManager.AddListener<DaycareBackgroundClickedMessage>(VelkEventID.OnDaycareBackgroundClicked, BackgroundClicks.Add);

        var scene = new Entity("Daycare");
        scene.SetActive(false);
        var controller = scene.AddComponent<DaycareController>();
        controller._sceneCamera = new Entity("Camera").AddComponent<Camera>();
        controller._petHolder = new Entity("Pet holder").Transform;
        controller._vehicleHolder = new Entity("Vehicle holder").Transform;
        // Pet and vehicle repeat their open pose as the alternate. The panda set has a different
        // one, which lets a test tell the stroller view from the outfit view.
        controller._petCameraPositions = Set(PetClosed, PetOpen, PetOpen);
        controller._vehicleCameraPositions = Set(VehicleClosed, VehicleOpen, VehicleOpen);
        controller._pandaCameraPositions = Set(TozzleClosed, TozzleOpen, StrollerOpen);
        // The one enabled target matches the pet station, where the controller starts.
        controller._petCollider = Target("Pet", true);
        controller._vehicleCollider = Target("Vehicle", false);
        controller._pandaCollider = Target("Tozzle", false);
        controller._strollerCollider = Target("Stroller", false);
        Controller = controller;
        scene.SetActive(true);
        Host.Run(3);
    }

    /// <summary>A station window kept after closing, so it is there to open again; it closes at once.</summary>
    private static void Station<T>(string id) where T : UI_Window, new()
        => WindowRig.Attach<T>(WindowRig.WindowObject(id), w => w._destroyOnClose = false);

    /// <summary>
    /// The lookup may give null, and the mark only silences the compiler, so a missing window fails
    /// at the caller's first use of it.
    /// </summary>
    public T Window<T>(string id) where T : UI_Window => CoreWindowManager.GetWindow<T>(id)!;

    /// <summary>Runs until every tween has ended (a camera move takes 0.25 s).</summary>
    public void Settle() => Host.RunSeconds(0.4);

    /// <summary>
    /// Throws on a null part, so a menu field left unassigned fails the test and does not pass as
    /// hidden.
    /// </summary>
    public bool Shown(Entity? part) => part!.ActiveSelf;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Both open poses get the same rotation, so within a set they can differ by position only,
    /// which is what CameraAt reads.
    /// </summary>
    private static UICameraPositionSet Set(Vector3 closed, Vector3 open, Vector3 alt) => new()
    {
        windowClosedPosition = closed,
        windowOpenPosition = open,
        windowOpenRotation = new Vector3(30f, 0f, 0f),
        windowOpenAltPosition = alt,
        windowOpenAltRotation = new Vector3(30f, 0f, 0f),
    };

    private static Collider Target(string name, bool on)
    {
        var box = new Entity(name).AddComponent<BoxCollider>();
        box.Enabled = on;
        return box;
    }

    private static Entity Child(Entity parent, string name)
    {
        var e = new Entity(name);
        e.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return e;
    }

    private static Engine.UI.UiCanvas Canvas(Entity root, string name)
    {
        var e = new Entity(name);
        e.Transform.SetParent(root.Transform, keepWorldPose: false);
        return e.AddComponent<Engine.UI.UiCanvas>();
    }
}
