/*
 * Checks the daycare's item windows and the stat row of the pet sheet: whether their texts fit,
 * whether the rows hold in each state they are shown in, and whether the vehicle window closes in
 * time. The texts and charts are read from the content folder, so the names tested are the shipped
 * ones. Rows are cloned or built on a kit canvas and passed to LayoutCheck, whose empty result
 * means that nothing is at fault. The closing times are read from the template's tweens without
 * playing them.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Daycare.Items;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Tests.Windows.Daycare;

public class ItemWindowRecipeTests
{
    [Fact]
    public void Every_vehicle_outfit_and_stroller_name_and_description_fits_its_row()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var texts = new Dictionary<string, string>();
        foreach (var record in Fernloft.Content.Build.CsvFile.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "text", "en.csv")), "en.csv"))
        {
            // Maps the first cell of each record, the text's key, to its third, the text itself; a
            // repeated key would keep its last text.
            texts[record.Cells[0]] = record.Cells[2];
        }
        var window = TozzleItemSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
        // One row, taken from the outfit and stroller window's shop panel, is reused for all three
        // charts, so each pass overwrites the texts of the one before.
        var row = Entity.Clone(window.GetComponentInChildren<UI_ShopPanel>(true)!._itemPrefab!.Entity, canvas.Transform);
        row.SetActive(true);
        var item = row.GetComponent<UI_PurchasableItem>()!;
        var checkedRows = 0;
        foreach (var chart in new[] { "Vehicle", "TozzleOutfit", "TozzleStroller" })
        {
            var records = Fernloft.Content.Build.CsvFile.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "charts", chart + ".csv")), chart);
            var header = records[0].Cells;
            // A header cell may carry a suffix after a colon, and only the part before it is
            // compared. An unknown name gives -1, and the cell lookup then throws.
            int Column(string name) => Array.FindIndex(header, h => h.Split(':')[0] == name);
            foreach (var record in records.Skip(1))
            {
                // The vehicle texts name the start speed and the shield, which are one digit.
                item._nameText!.Text = texts[record.Cells[Column("LocalizedName")]];
                item._descrText!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, texts[record.Cells[Column("LocalizedDescription")]], 7, 4);
                // Each row gets the same long price, so that no name passes merely because its own
                // price is short.
                item._priceText!.Text = "30,000";
                Assert.Empty(LayoutCheck.Run(row, 360, 640));
                checkedRows++;
            }
        }
        // The count keeps the test from passing on empty or shortened charts; adding or removing a
        // row in any of the three means changing it.
        Assert.Equal(24, checkedRows);
    }

    [Fact]
    public void The_vehicle_window_is_gone_before_the_camera_is_back_at_its_station()
    {
        // The station offers its window again when the camera's 0.25 s return ends and no window is left.
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var template = VehicleSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
        var window = template.GetComponent<UI_Window_VehicleSelection>()!;
        var closing = 0;
        // Several tweens may share the closing id, and each has to end in time: a delay of 0.05
        // with a duration of 0.15 ends at 0.2 and passes, while 0.25 exactly fails.
        foreach (var tween in template.GetComponentsInChildren<Fernloft.Game.Core.TwynAnimator>(true))
        {
            if (tween.ID == window._closeTweenID)
            {
                closing++;
                Assert.True(tween.delay + tween.duration < 0.25f);
            }
        }
        // Without a match the loop would check nothing, so at least one closing tween is required.
        Assert.NotEqual(0, closing);
    }

    [Theory]
    [InlineData("Strawberry Lure Chance", "+ 15%")]
    [InlineData("Tractor Beam Chance", "+ 10 sec")]
    [InlineData("Шанс приманки-клубники", "+ 15%")]
    public void The_pet_sheets_stat_row_shows_long_names_at_the_body_size_unclipped(string name, string value)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var row = PetStatRowKit.WideRow(kit, kit.Canvas().Transform);
        row._headerText!.Text = name;
        row._valueText!.Text = value;

        Assert.Empty(LayoutCheck.Run(row.Entity, 540, 960));
        // Text may shrink to fit its rectangle, so passing the layout check isn't enough. The size
        // drawn has to stay at nine tenths of the style's or more: 18 for a style of 20.
        Assert.True(row._headerText.ResolvedFontSize >= kit.Body.Size * 0.9f, $"name drawn at {row._headerText.ResolvedFontSize}");
        Assert.True(row._valueText.ResolvedFontSize >= kit.Number.Size * 0.9f, $"value drawn at {row._valueText.ResolvedFontSize}");
    }

    [Fact]
    public void The_row_templates_pass_the_layout_check_in_the_state_they_are_shown_in()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var stat = PetStatRowKit.Row(kit, canvas.Transform);
        Assert.Empty(LayoutCheck.Run(stat.Entity, 540, 960));

        // A list row is shown either for sale or owned; both states must fit.
        var window = VehicleSelectionRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
        var row = window.GetComponentInChildren<UI_ShopPanel>(true)!._itemPrefab!;
        var copy = Entity.Clone(row.Entity, canvas.Transform);
        copy.SetActive(true);
        Assert.Empty(LayoutCheck.Run(copy, 540, 960));
        var item = copy.GetComponent<UI_PurchasableItem_Vehicle>()!;
        // Switches the same copy from its for-sale state to owned: the equip button appears and
        // the not-owned group goes, as the two aren't shown together.
        item._equipBtn!.SetActive(true);
        item._groupNotOwned!.SetActive(false);
        Assert.Empty(LayoutCheck.Run(copy, 540, 960));
        Assert.NotNull(window.GetComponent<UI_Window_VehicleSelection>()!._loadingObject);
    }
}
