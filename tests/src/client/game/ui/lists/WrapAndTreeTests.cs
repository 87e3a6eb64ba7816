/*
 * Checks two other list components: UIWrapContent, which moves a fixed band of item objects along
 * a long content, and ExpandableListComponent, which lays out nested lists as folders and items.
 * OpenWrap and OpenTree spawn the layouts whose sizes the expected numbers come from. The wrap
 * tests record the index each object was last given and compare the sorted indices after scrolling
 * or resizing. The tree tests address cells by paths such as "1/0/0", built from the positions in
 * Data.
 */
using System.Collections;
using Halvrin.Tavrune.Client.Game.UI.Lists.Tree;
using Halvrin.Tavrune.Client.Game.UI.Lists.Wrap;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Lists;

public class WrapAndTreeTests : ListTest
{
    /// <summary>
    /// Filled by the callback given to Initialize and read by Indices. An object that is reused
    /// overwrites its entry, so the newest index counts.
    /// </summary>
    readonly Dictionary<SceneObject, int> indices = [];

    [Fact]
    public void A_wrap_content_keeps_a_band_a_row_beyond_the_view_and_moves_rows_by_the_band_length()
    {
        var (wrap, item) = OpenWrap(viewWidth: 400);
        // Items of 90 with a spacing of 10 take 100 each: 4 columns and 3 rows are in view, and a
        // row above and one below make 20. The band ignores the ends of the data, so the callback
        // gets indices from -4 on.
        wrap.Initialize(item, (go, index) => indices[go] = index, 100);
        Assert.Equal(Enumerable.Range(-4, 20), Indices(wrap));
        // The last column and row have no spacing after them: 4 * 100 - 10 and 25 * 100 - 10.
        Assert.Equal(new Vector2(390, 2490), wrap.RectNode.Size);

        var content = wrap.RectNode;
        // 60 is less than a row, so the band stays. At 250 two whole rows are gone, and the band
        // starts a row earlier, at row 1, which is index 4.
        content.AnchoredPosition = new Vector2(0, 60);
        Host.Step();
        Assert.Equal(Enumerable.Range(-4, 20), Indices(wrap));

        content.AnchoredPosition = new Vector2(0, 250);
        Host.Step();
        Assert.Equal(Enumerable.Range(4, 20), Indices(wrap));
        Assert.Equal(21, wrap.itemObjectCount);
        Assert.All(wrap.items, shown => Assert.Equal(0, shown.AnchoredPosition.Y % 100));

        content.AnchoredPosition = new Vector2(0, 1250);
        Host.Step(3);
        Assert.Equal(21, wrap.itemObjectCount);

        // 50 items need 13 rows, hence 1290. The scroll position is kept, so the band starts at
        // row 11, index 44, and runs to 63, past the last item.
        wrap.UpdateView(50);
        Assert.Equal(new Vector2(390, 1290), wrap.RectNode.Size);
        Assert.Equal(20, wrap.itemObjectCount);
        Assert.Equal(1250, content.AnchoredPosition.Y);
        Assert.Equal(Enumerable.Range(44, 20), Indices(wrap));
    }

    [Fact]
    public void A_wrap_content_whose_view_is_resized_makes_a_band_of_the_new_columns_and_rows()
    {
        var (wrap, item) = OpenWrap(viewWidth: 400);
        wrap.Initialize(item, (go, index) => indices[go] = index, 100);
        var view = (RectNode)wrap.Transform.Parent!;
        // Two columns and five rows are now in view. With the two extra rows that makes 14 items,
        // and 100 items in 50 rows are 4990 high.
        view.SetSize(Axis.Horizontal, 200);
        view.SetSize(Axis.Vertical, 500);
        Host.Step();
        Assert.Equal(new Vector2(190, 4990), wrap.RectNode.Size);
        Assert.Equal(Enumerable.Range(-2, 14), Indices(wrap));
    }

    [Fact]
    public void A_mask_narrower_than_an_item_still_gives_a_column_and_a_zero_sized_item_is_refused()
    {
        var (wrap, item) = OpenWrap(viewWidth: 50);
        wrap.Initialize(item, (go, index) => indices[go] = index, 7);
        Assert.Equal(new Vector2(90, 690), wrap.RectNode.Size);
        Assert.Equal(Enumerable.Range(-1, 5), Indices(wrap));

        ((RectNode)item.Transform).SizeDelta = Vector2.Zero;
        Assert.Equal("Item size cannot be zero.", Assert.Throws<InvalidOperationException>(() => wrap.UpdateView(3)).Message);
    }

    [Fact]
    public void A_tree_opens_the_folders_of_its_expanded_paths_and_selects_an_item_only_in_an_open_folder()
    {
        var tree = OpenTree();
        var selected = new List<string>();
        tree.onSelectCell = cell => selected.Add(cell.pathFromRoot);
        // Naming "1/0" opens its parent "1" as well, while folder 0 stays shut and has no cells
        // for its items.
        tree.InitForList(Data(), ["1/0"], "1/0/0");

        Assert.Equal(["0", "1", "1/0", "1/0/0"], tree.cells.Keys);
        Assert.Equal(["1/0/0"], selected);
        Assert.Equal([0, -50, -100, -150], tree.cells.Values.Select(cell => cell.RectNode.AnchoredPosition.Y));
        // Each level below the top adds 20: the items of folder 0 lie at 20, this one two levels
        // down at 40.
        Assert.Equal(40, tree.cells["1/0/0"].RectNode.AnchoredPosition.X);
        Assert.True(tree.cells["1"].visualOn!.Active);
        Assert.False(tree.cells["0"].visualOn!.Active);

        // The item to select now lies in a closed folder, so no second report may come.
        tree.InitForList(Data(), ["0"], "1/0/0");
        Assert.Empty(selected.Skip(1));
    }

    [Fact]
    public void Opening_a_folder_lays_its_items_out_in_rows_of_the_column_count_and_a_tap_selects_across_folders()
    {
        var tree = OpenTree();
        var selected = new List<string>();
        tree.onSelectCell = cell => selected.Add(cell.pathFromRoot);
        tree.InitForList(Data(), ["1/0"], "1/0/0");

        // Folder 0 is 50 high, so its items start at -50. Seven items in three columns make rows
        // at -50, -130 and -210, and folder 1 follows at -290.
        Host.Click(tree.cells["0"].RectNode.ScreenCenter());
        var items = Enumerable.Range(0, 7).Select(i => tree.cells[$"0/{i}"].RectNode.AnchoredPosition).ToList();
        Assert.Equal([-50, -50, -50, -130, -130, -130, -210], items.Select(at => at.Y));
        Assert.Equal([20, 130, 240, 20, 130, 240, 20], items.Select(at => at.X));
        Assert.Equal(-290, tree.cells["1"].RectNode.AnchoredPosition.Y);

        Host.Click(tree.cells["0/4"].RectNode.ScreenCenter());
        Assert.Equal(["1/0/0", "0/4"], selected);
        Assert.False(tree.cells["1/0/0"].itemSelected);

        // Closing and opening the folder again must not leave its cells twice. Reset then hides
        // them but keeps them in the table, and selects the item given to InitForList again.
        Host.Click(tree.cells["0"].RectNode.ScreenCenter());
        Host.Click(tree.cells["0"].RectNode.ScreenCenter());
        Assert.Equal(7, tree.cells.Keys.Count(path => path.StartsWith("0/", StringComparison.Ordinal)));
        tree.Reset();
        Assert.False(tree.cells["0/0"].SceneObject.Active);
        Assert.True(tree.cells["1/0/0"].itemSelected);
    }

    [Fact]
    public void Two_nodes_with_one_path_are_refused()
    {
        var tree = OpenTree();
        // A folder between two items of one list makes two nodes claim the path 0/1.
        var failure = Assert.Throws<InvalidOperationException>(() => tree.InitForList(new List<object> { new List<object> { "a", new List<object> { "b" }, "c" } }, null, null));
        Assert.Contains("'0/1'", failure.Message);
    }

    /// <summary>
    /// An inner list becomes a folder and a string an item: folder 0 holds seven items, folder 1
    /// holds folder 1/0 with a single item.
    /// </summary>
    static IList Data() => new List<object>
    {
        new List<object> { "a", "b", "c", "d", "e", "f", "g" },
        new List<object> { new List<object> { "h" } },
    };

    /// <summary>
    /// Sorted, because reused objects need not stand in index order.
    /// </summary>
    int[] Indices(UIWrapContent wrap) => [.. wrap.items.Select(shown => indices[shown.SceneObject]).Order()];

    (UIWrapContent Wrap, SceneObject Item) OpenWrap(float viewWidth)
    {
        var root = Spawn($$"""
            { "rect": { "anchor": "topLeft", "size": [400, 300] }, "children": [
              { "name": "View", "rect": {}, "Image": {}, "RectClip": {}, "ScrollView": {}, "children": [
                { "name": "Content", "rect": { "anchor": "topLeft", "size": [{{viewWidth}}, 10] }, "UIWrapContent": { "itemSpacing": [10, 10] } } ] },
              { "name": "Item", "rect": { "size": [90, 90] }, "Image": {} } ] }
            """);
        root.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        ((RectNode)root.Transform.Find("View")!).SetSize(Axis.Horizontal, viewWidth);
        var item = root.Transform.Find("Item")!.SceneObject;
        // The item serves only as the template, so it is kept inactive and out of sight.
        item.Active = false;
        Host.Step();
        return (root.GetInDescendants<UIWrapContent>()!, item);
    }

    ExpandableListComponent OpenTree()
    {
        var root = Spawn("""
            { "rect": { "anchor": "topLeft", "size": [400, 700] },
              "ExpandableListComponent": { "_container": "Rows", "templateFolderCell": "Folder", "templateItemCell": "Item",
                "folderConfig": { "left": 20, "height": 50 }, "itemConfig": { "colnum": 3, "width": 100, "space": 10, "left": 20, "height": 80 } },
              "children": [
                { "name": "Rows", "rect": {} },
                { "name": "Folder", "rect": { "size": [300, 50] }, "Image": {},
                  "ExpandableListCell": { "visualOn": "On", "visualOff": "Off" },
                  "children": [ { "name": "On", "rect": {} }, { "name": "Off", "rect": {} } ] },
                { "name": "Item", "rect": { "size": [100, 80] }, "Image": {} } ] }
            """);
        root.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        Host.Step();
        return root.Get<ExpandableListComponent>()!;
    }
}
