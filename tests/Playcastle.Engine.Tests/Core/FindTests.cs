/*
 * Checks that lookups by name and tag on a World return shown objects, while the full listing is
 * wider. One theory hides or destroys a chair in several ways and repeats lookups that had just
 * succeeded. The other test places objects of the same name at different depths and pins which one
 * wins.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Core;

public sealed class FindTests
{
    /// <summary>
    /// The first three ways leave the chair in the full listing. The last one also ticks, so the
    /// chair is really gone and its count there is 0.
    /// </summary>
    public static TheoryData<string, Action<World, SceneObject>> WaysToBeAbsent => new()
    {
        { "hidden itself", (_, o) => o.SetActive(false) },
        { "under a hidden parent", (_, o) => o.Transform.Parent!.Object.SetActive(false) },
        { "destroyed this frame", (w, o) => w.Destroy(o) },
        { "destroyed with its parent", (w, o) => { w.Destroy(o.Transform.Parent!.Object); HeadlessRunner.For(w).Tick(1 / 60f); } },
    };

    [Theory]
    [MemberData(nameof(WaysToBeAbsent))]
    public void Searches_by_name_and_tag_see_shown_objects_only(string how, Action<World, SceneObject> makeAbsent)
    {
        _ = how;
        var world = new World();
        var parent = world.Create("Room");
        var chair = world.Create("Chair", parent);
        chair.Tag = "Seat";
        Assert.Same(chair, world.Find("Chair"));
        Assert.Same(chair, world.FindWithTag("Seat"));

        makeAbsent(world, chair);

        Assert.Null(world.Find("Chair"));
        Assert.Null(world.FindWithTag("Seat"));
        Assert.Empty(world.FindAllWithTag("Seat"));

        // The full listing still holds hidden objects, and ones waiting for the end of the frame.
        Assert.Equal(chair.IsDestroyed ? 0 : 1, world.AllObjects().Count(o => o.Name == "Chair"));
    }

    [Fact]
    public void The_first_match_is_in_the_persistent_scene_then_in_hierarchy_order()
    {
        var world = new World();
        var first = world.Create("Room");
        var deep = world.Create("Star", world.Create("Shelf", first));
        var later = world.Create("Star");
        // The walk is depth first: a star two levels below the first root beats a star that is
        // itself a later root.
        Assert.Same(deep, world.Find("Star"));

        var kept = world.Create("Star");
        world.DontDestroyOnLoad(kept);
        Assert.Same(kept, world.Find("Star"));
        Assert.Equal([kept, deep, later], world.AllObjects().Where(o => o.Name == "Star"));
    }
}
