using Pathline.Editor;

namespace Pathline.Tests.Editor;

/// <summary>A selection as commands take it: each item once, only items there are, and a road's handles left to
/// the road when both are chosen.</summary>
public class SelectionTests
{
    [Fact]
    public void Each_item_there_is_once_in_the_order_chosen_and_a_chosen_road_carries_its_handles()
    {
        var d = DocumentItemsTests.Everything();
        var chosen = Selection.Normalise(d,
        [
            new(ItemKind.Decor, 1), ItemRef.Handle(0, 1), new(ItemKind.Home, 5), ItemRef.TutorialHandle(1, 0), new(ItemKind.Decor, 1),
            new(ItemKind.TutorialRoad, 1), ItemRef.Handle(1, 0), new(ItemKind.Road, 0),
        ]);
        Assert.Equal([new(ItemKind.Decor, 1), new(ItemKind.TutorialRoad, 1), ItemRef.Handle(1, 0), new ItemRef(ItemKind.Road, 0)], chosen);
    }
}
