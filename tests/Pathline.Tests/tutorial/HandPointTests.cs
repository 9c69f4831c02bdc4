/*
 * Checks the numbered labels that pop up as the tutorial hand passes marked spots on its road.
 * Lesson builds a scene whose line hands the spots to the level 2 helper; StartMove then sends the
 * hand along, and each waypoint it reaches is tried against the spots. A label has an isDone mark
 * that stops it from showing twice in one pass and is cleared when the pass ends. Other tests call
 * FindPoint or SetPoints directly to check one step without the moving hand.
 */
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Tutorial;

public class HandPointTests
{
    /// <summary>
    /// Makes one marker per position, labelled from 1 in the order given, and runs one frame so
    /// that the labels exist before the caller looks at them. A TestContext must already be in
    /// place.
    /// </summary>
    private static (TutorialScene t, TutorialHelper_HandPoint helper) Lesson(params Vector3[] spots)
    {
        var t = new TutorialScene(HelpTagEnum.box1);
        var marks = new List<HandPointSpot>();
        for (int i = 0; i < spots.Length; i++)
        {
            var marker = new GameObject("Spot " + i);
            marker.transform.position = spots[i];
            marks.Add(new HandPointSpot { text = (i + 1).ToString(), point = marker.transform });
        }
        t.line.SetPaths([TutorialScene.Entry(TutorialScene.Road("R", 21))], marks);
        t.Frames(1);
        return (t, t.ui.Level2);
    }

    [Fact]
    public void Labels_wait_unseen_and_pop_up_where_the_hand_comes_near_their_spot()
    {
        using var ctx = TestContext.Create(1);
        var (t, helper) = Lesson(new Vector3(-4f, 0f, 1f), new Vector3(4f, 0f, -1f));
        Assert.Equal(["1", "2"], helper.handPointHelpers.Select(h => h.Text));
        Assert.All(helper.handPointHelpers, h => Assert.False(h.IsShown));
        // The spots belong to the level 2 lesson, so the level 3 helper must stay without labels.
        Assert.Empty(t.ui.Level3.handPointHelpers);

        t.line.StartMove(default, default, false);
        t.RealSeconds(0.55f);

        // The waypoint (-5, 0, 0) lies about 1.41 from the first spot at (-4, 0, 1), within the
        // reach of two units; the second spot is still far ahead.
        var first = helper.handPointHelpers[0];
        Assert.True(first.IsShown);
        Assert.False(helper.handPointHelpers[1].IsShown);
        // Placed at the waypoint that came within reach, not on the spot itself.
        Assert.Equal(t.OnCanvas(new Vector3(-5f, 0f, 0f)), first.rect!.anchoredPosition);
    }

    [Fact]
    public void Of_two_spots_in_reach_the_earlier_shows_first_and_the_other_on_a_later_waypoint()
    {
        using var ctx = TestContext.Create(1);
        var (_, helper) = Lesson(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 1f));

        // From (0, 0, 0) the spots are 1 and about 1.12 away, both in reach, yet one call may show
        // only the first in the list. At (1, 0, 0) the first is still in reach but already done,
        // so the second gets its turn.
        helper.FindPoint(new Vector3(0f, 0f, 0f), new GameObject("r").AddComponent<RectTransform>());
        Assert.Equal([true, false], helper.handPointHelpers.Select(h => h.isDone));
        helper.FindPoint(new Vector3(1f, 0f, 0f), new GameObject("r").AddComponent<RectTransform>());
        Assert.Equal([true, true], helper.handPointHelpers.Select(h => h.isDone));
    }

    [Fact]
    public void A_spot_exactly_two_units_from_every_waypoint_never_shows()
    {
        using var ctx = TestContext.Create(1);
        var (t, helper) = Lesson(new Vector3(0f, 0f, 2f));

        // The spot lies 2 units to the side of the road, so the nearest waypoint is exactly 2
        // away. The limit itself must not count as near, even after a complete pass.
        t.line.StartMove(default, default, false);
        t.RealSeconds(2.5f);

        Assert.False(helper.handPointHelpers[0].isDone);
        Assert.False(helper.handPointHelpers[0].IsShown);
    }

    /// <summary>A spot mid-road, and one near its end: after a pass ends the follower stands at the end of the
    /// road through the replay wait, which must not pop the label again and so spend it for the next pass.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(9f)]
    public void Every_pass_shows_each_label_again_when_the_hand_reaches_it(float spotX)
    {
        using var ctx = TestContext.Create(1);
        var (t, helper) = Lesson(new Vector3(spotX, 0f, 1f));
        // Kept as a live log: the second count further down reads entries added after this line.
        var played = ctx.Animations.PlayedLog;

        t.line.StartMove(default, default, false);
        t.RealSeconds(2.1f);
        Assert.False(helper.handPointHelpers[0].isDone, "the end of a pass makes every label ready again");
        // Counts plays of the show clip, because by now the pass has ended and the label's own
        // state no longer tells that it was shown.
        int shows = played.Count(p => p.EndsWith(HandPointHelperClass.ClipShow));
        Assert.Equal(1, shows);

        // The replay comes two seconds later and passes the spot again; its end leaves the label ready.
        t.RealSeconds(4.0f);
        // At 6.1 seconds in all, the first pass, the two-second wait and the replay are over, so
        // the count must be exactly two.
        Assert.Equal(2, played.Count(p => p.EndsWith(HandPointHelperClass.ClipShow)));
        Assert.False(helper.handPointHelpers[0].isDone, "the second pass ends ready for a third");
    }

    [Fact]
    public void A_new_worlds_spots_replace_the_labels_of_the_one_before()
    {
        using var ctx = TestContext.Create(1);
        var (t, helper) = Lesson(new Vector3(-4f, 0f, 1f), new Vector3(4f, 0f, -1f));
        // ToList collects the old objects now; a query left open would look at the new labels
        // after SetPoints.
        var before = helper.handPointHelpers.Select(h => h.rect!.gameObject).ToList();
        var spot = new GameObject("Spot").transform;

        helper.SetPoints([new HandPointSpot { text = "7", point = spot }]);
        t.Frames(1);

        Assert.All(before, go => Assert.True(go.IsDestroyed));
        var label = Assert.Single(helper.handPointHelpers);
        // The object is named after the spot's text, and the new label must be active in the
        // scene.
        Assert.Equal(("Label 7", "7", true), (label.rect!.gameObject.name, label.Text, label.rect.gameObject.activeSelf));
        Assert.Same(spot, label.point);
        // The animation must be the one on the label's own object, or playing it would not move
        // this label.
        Assert.Same(label.rect.GetComponent<Animation>(), label.anim);
    }

    [Fact]
    public void Without_a_label_template_the_spots_give_no_labels()
    {
        using var ctx = TestContext.Create(1);
        var (_, helper) = Lesson(new Vector3(-4f, 0f, 1f));
        // Lesson has already made a label, so SetPoints must still remove it even though it cannot
        // make a new one.
        helper.labelTemplate = null;

        helper.SetPoints([new HandPointSpot { text = "1", point = new GameObject("Spot").transform }]);

        Assert.Empty(helper.handPointHelpers);
        // An entry with no label object behind it must give an empty text instead of throwing.
        Assert.Equal("", new HandPointHelperClass().Text);
    }

    [Fact]
    public void Labels_set_by_hand_rest_when_the_lesson_starts()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Helper");
        var helper = go.AddComponent<TutorialHelper_HandPoint>();
        // These entries carry an animation but no rect or spot and never go through SetPoints, so
        // the helper's own start has to put them into the idle clip.
        var anims = new[] { new GameObject("A").AddComponent<Animation>(), new GameObject("B").AddComponent<Animation>() };
        foreach (var a in anims)
        {
            a.AddClip(new AnimationClip { name = HandPointHelperClass.ClipIdle });
            helper.handPointHelpers.Add(new HandPointHelperClass { anim = a });
        }
        ctx.Scenes.Active.Add(go);

        Engine.Step(ctx, default);

        Assert.All(anims, a => Assert.Equal(HandPointHelperClass.ClipIdle, a.LastPlayed));
    }
}
