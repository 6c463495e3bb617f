using System.Numerics;
using Fernloft.Content.Windows.Daycare.Items;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Content.Windows.Daycare;

/// <summary>
/// The pet station's sheet along the bottom, leaving the pet in view above it: the count of pets caught,
/// the sort and certificate buttons, the chosen pet's three stat rows, and the grid of every pet.
/// </summary>
public sealed class PetSelectionRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.PetSelectionWindow;
    public static readonly Vector2 SheetSize = new(520, 634);

    /// <summary>Where the band of three stat rows begins below the sheet's top edge, and its height; the sort panel drops over it.</summary>
    public const float StatBandTop = 126f;

    public static readonly float StatBandHeight = (3 * PetStatRowKit.WideSize.Y) + 12;

    /// <summary>The band's offset from the sheet's middle.</summary>
    public const float StatBandX = -37f;
    // Two whole rows of cells with room above for the new-pet stickers.
    private static readonly Vector2 GridSize = new(480, 274);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        root.AddComponent<UiGroup>();
        var sheet = kit.Panel(root.Transform, SheetSize, "Sheet");
        sheet.At(KitPlace.Bottom, new Vector2(0, 12), SheetSize);
        kit.TitleRibbon(sheet.Transform, "Pets", 300);
        PetSheetMotion.Add(root, sheet, "PetSelection_Open", "PetSelection_Close");
        var window = root.AddComponent<UI_Window_PetSelection>();
        window._openTweenID = "PetSelection_Open";
        window._closeTweenID = "PetSelection_Close";
        RunWindowKit.CloseButton(kit, sheet.Transform).Clicked.Bind(window, nameof(UI_Window_PetSelection.BtnClicked_Close));

        var sorter = root.AddComponent<UI_PetSorter>();
        window._petSorter = sorter;
        Header(kit, sheet.Transform, window, sorter);
        Stats(kit, sheet.Transform, window);
        Grid(kit, root.Transform, sheet.Transform, window);
        PetSorterKit.Make(kit, sheet.Transform, sorter);

        PetArea(root.Transform, window);
        var loading = kit.Icon(root.Transform, "paw", 72);
        loading.At(KitPlace.Bottom, new Vector2(0, SheetSize.Y + 110), new Vector2(72));
        loading.Entity.SetActive(false);
        window._loadingObject = loading.Entity;
        window._petFullyUpgradedSound = ItemsKit.Sound(root.Transform, "PetFullyUpgraded");
        return root;
    }

    /// <summary>
    /// An invisible area over the preview pet above the sheet: a sideways drag turns the pet, a tap closes the
    /// window as a tap on the room does.
    /// </summary>
    private static void PetArea(Transform root, UI_Window_PetSelection window)
    {
        var area = InterfaceKit.Node(root, "Pet area");
        area.At(KitPlace.Bottom, new Vector2(0, SheetSize.Y + 56), new Vector2(InterfaceKit.ReferenceWidth, 220));
        area.Entity.AddComponent<NonDrawingGraphic>();
        var turner = area.Entity.AddComponent<UI_SpinWithMouse>();
        turner.speed = 1.5f;
        turner.friction = 0.08f;
        window._petTurner = turner;
        area.Entity.AddComponent<PointerClickWithoutDrag>().onPointerClickedNoDrag.Bind(window, nameof(UI_Window_PetSelection.PointerClickedNoDrag_PetArea));
    }

    private static void Header(InterfaceKit kit, Transform sheet, UI_Window_PetSelection window, UI_PetSorter sorter)
    {
        var count = kit.Image(sheet, "Pet count", "counter");
        count.RaycastTarget = false;
        count.At(KitPlace.TopLeft, new Vector2(120, -68), new Vector2(180, 52));
        kit.Icon(count.Transform, "paw", 48).At(KitPlace.Left, new Vector2(2, 2), new Vector2(48));
        var label = InterfaceKit.Label(count.Transform, "12/100", kit.Number, UiAlignment.MiddleRight, "Count");
        label.Fill(left: 56, bottom: 4, right: 18, top: 4);
        window._petCountText = label;

        var sort = RunWindowKit.IconButton(kit, sheet, "sort_recent_first", 64);
        sort.At(KitPlace.TopRight, new Vector2(-130, -68), new Vector2(64));
        sort.Clicked.Bind(sorter, nameof(UI_PetSorter.BtnClicked_ToggleSortPanel));
        sorter._currentSortMethodImage = sort.Transform.GetChild(0).Entity.GetComponent<UiImage>();
        DaycareWindowKit.Round(kit, sheet, "info", 64, KitPlace.TopRight, new Vector2(-54, -68), window, nameof(UI_Window_PetSelection.BtnClicked_PetCertficate));
    }

    private static void Stats(InterfaceKit kit, Transform sheet, UI_Window_PetSelection window)
    {
        var area = InterfaceKit.Node(sheet, "Stats");
        // Full-size rows, so their text reads as the other windows' body text does; left of centre, as a
        // row swells to the right when it levels up and must stay inside the sheet's rim.
        area.At(KitPlace.Top, new Vector2(StatBandX, -StatBandTop), new Vector2(PetStatRowKit.WideSize.X, StatBandHeight));
        var column = area.Entity.AddComponent<UiVerticalLayout>();
        column.Spacing = 6;
        column.ControlChildWidth = false;
        column.ControlChildHeight = false;
        column.ChildAlignment = UiAlignment.UpperLeft;
        window._petStatItemParent = column;
        var template = PetStatRowKit.WideRow(kit, sheet);
        template.Entity.Name = "Stat row template";
        template.Entity.SetActive(false);
        window._petStatItemPrefab = template;
    }

    private static void Grid(InterfaceKit kit, Transform root, Transform sheet, UI_Window_PetSelection window)
    {
        var well = kit.Inset(sheet, GridSize, "Pets");
        well.At(KitPlace.Bottom, new Vector2(0, 14), GridSize);
        var view = well.Entity.AddComponent<UiScrollView>();
        view.Horizontal = false;
        view.Vertical = true;
        var viewport = InterfaceKit.Node(well.Transform, "Viewport");
        viewport.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(-16, -18));
        viewport.Entity.AddComponent<UiClip>();
        var content = InterfaceKit.Node(viewport.Transform, "Content");
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        content.Entity.AddComponent<UiContentFitter>().Vertical = UiFitMode.PreferredSize;
        var grid = content.Entity.AddComponent<PooledGridLayoutGroup>();
        grid.m_CellSize = PetCellKit.Size;
        grid.m_Spacing = new Vector2(8, 8);
        // Room above the first row for the new-pet stickers that stand over the tiles' top edge.
        grid.Padding = new UiPadding(2, 2, 16, 4);
        grid.m_Constraint = PooledGridLayoutGroup.Constraint.FixedColumnCount;
        grid.m_ConstraintCount = 4;
        grid.m_StartAxis = PooledGridLayoutGroup.Axis.Horizontal;
        grid.m_ItemCount = UI_Window_PetSelection.MinimumCells;
        grid.m_ScrollRect = view;
        grid.AutoSetViewportOverflow();
        // Off until the window has its sorted list; opening turns it on.
        grid.Enabled = false;
        view.Viewport = viewport;
        view.Content = content;
        var cell = PetCellKit.Make(kit, root, window);
        cell.Entity.Name = "Pet cell template";
        cell.Entity.SetActive(false);
        grid.m_ItemPrefab = cell;
        window._pooledGridLayoutGroup = grid;
    }
}
