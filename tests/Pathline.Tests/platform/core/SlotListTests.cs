/*
 * Checks that removing an item from a SlotList empties its slot without shifting later indices
 * until Compact closes the gaps in order.
 */
namespace Pathline.Tests.Platform.Core;

public class SlotListTests
{
    [Fact]
    public void A_removed_item_leaves_a_hole_until_the_list_is_compacted()
    {
        var list = new SlotList<string>();
        foreach (var s in new[] { "a", "b", "c" }) list.Add(s);

        list.Remove("b");
        list.Remove("missing");
        Assert.Equal("a,,c", Items(list));

        list.Compact();
        Assert.Equal("a,c", Items(list));

        list.Add("d");
        list.Compact();
        list.Remove("a");
        list.Compact();
        Assert.Equal("c,d", Items(list));
    }

    /// <summary>
    /// Join writes null as nothing, so a hole between items shows as two commas.
    /// </summary>
    private static string Items(SlotList<string> list) =>
        string.Join(",", Enumerable.Range(0, list.Count).Select(i => list[i]));
}
